/*
 * Passes calls on to an IWexelController that Init looks up and keeps in the run's State. Init has
 * to succeed before the other members have any effect, since they reach the controller through a
 * null check. The ad id and build number are fetched on first read and then kept.
 */
using Quenfold.Services.Backend;

namespace WexelSDK.Native;

/// <summary>The bridge to the native controller. While there is none, each call does nothing or gives "".</summary>
public static class WexelAndroidPlugin
{
    static readonly PerRun<State> Run = new(() => new State());

    public static string IDFA
    {
        get
        {
            var state = Run.Value;
            // An empty answer is not kept as final: the next read asks the controller again.
            if (state.AdId == "")
                state.AdId = Controller?.FetchAdId() ?? "";
            WexelLogger.Log($"IDFA {state.AdId}");
            return state.AdId;
        }
    }

    public static string BuildNo
    {
        get
        {
            var state = Run.Value;
            if (state.BuildNo == "")
                state.BuildNo = Controller?.GetBuildNumber() ?? "";
            return state.BuildNo;
        }
    }

    static IWexelController? Controller => Run.Value.Controller;

    public static void Init(IWexelCallbacks callbacks)
    {
        try
        {
            var controller = Application.Service<IWexelController>();
            controller.Create(callbacks);
            // Stored only after Create returns, so if Create throws InvalidOperationException the
            // bridge stays without a controller.
            Run.Value.Controller = controller;
        }
        catch (InvalidOperationException error)
        {
            WexelLogger.Log(error.Message);
        }
    }

    public static void ShowConsentPopUp(ConsentTexts texts) => Controller?.ShowConsentPopUp(texts);

    public static void OpenWebPage(string url)
    {
        WexelLogger.Log("Try Open Web Page");
        Controller?.OpenWebPage(url);
    }

    public static void WexelPost(SignedPost post, PostTag tag) => Controller?.WexelPost(post, tag);

    sealed class State
    {
        public IWexelController? Controller;
        public string AdId = "", BuildNo = "";
    }
}
