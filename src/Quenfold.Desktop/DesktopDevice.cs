using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quenfold.Desktop;

/// <summary>
/// This computer. The system can be slow to tell of the battery and the network, so a worker asks it and a frame gets
/// the latest answer.
/// </summary>
sealed unsafe class DesktopDevice : IDevice, IDisposable
{
    static readonly TimeSpan ReadingLifetime = TimeSpan.FromSeconds(3);

    readonly Lock gate = new();
    readonly Stopwatch sinceAsked = Stopwatch.StartNew();
    volatile Reading? latest;
    bool isClosed;

    public DesktopDevice() => Task.Run(Read);

    public string Model => $"{SDL_GetPlatform()} {RuntimeInformation.OSArchitecture}";
    public string OperatingSystem => RuntimeInformation.OSDescription;
    public string Language => field ??= PreferredLanguage();
    public float BatteryCharge => Latest.Charge;
    public BatteryState BatteryState => Latest.Battery;
    public bool IsOnline => Latest.IsOnline;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    Reading Latest
    {
        get
        {
            if (sinceAsked.Elapsed > ReadingLifetime)
            {
                sinceAsked.Restart();
                Task.Run(Read);
            }
            return latest ?? Read();
        }
    }

    public void OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"Cannot open {url}: {SDL_GetError()}");
    }

    /// <summary>Waits for a worker that is inside SDL, and keeps later ones out.</summary>
    public void Dispose()
    {
        lock (gate)
            isClosed = true;
    }

    static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        var country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
        SDL_free(locales);
        return language is null or "C" or "POSIX" ? "en" : country is null ? language : $"{language}-{country}";
    }

    static bool HasNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A sandbox may hide the interfaces. Trying to connect is then the only way to know.
            return true;
        }
    }

    Reading Read()
    {
        lock (gate)
        {
            var percent = -1;
            var power = isClosed ? SDL_PowerState.SDL_POWERSTATE_UNKNOWN : SDL_GetPowerInfo(null, &percent);
            var battery = power switch
            {
                SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => BatteryState.Discharging,
                SDL_PowerState.SDL_POWERSTATE_CHARGING => BatteryState.Charging,
                SDL_PowerState.SDL_POWERSTATE_CHARGED => BatteryState.Full,
                _ => BatteryState.Unknown,
            };
            return latest = new Reading(percent < 0 ? -1 : percent / 100f, battery, HasNetwork());
        }
    }

    sealed record Reading(float Charge, BatteryState Battery, bool IsOnline);
}
