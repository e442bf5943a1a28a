namespace Quenfold.Art;

/// <summary>Small canned movements that the screens share.</summary>
public static class Motions
{
    const float PopSeconds = 0.28f;

    /// <summary>Makes the object spring up to its full size whenever it appears.</summary>
    public static T PopsIn<T>(this T member) where T : ISceneMember
    {
        var transform = member.SceneObject.Transform;
        return member.Plays(time => transform.LocalScale = new Vector3(float.Lerp(0.6f, 1, Ease.OutBack(time))));
    }

    /// <summary>Makes the graphic fade up to its present alpha whenever it appears.</summary>
    public static T FadesIn<T>(this T graphic) where T : Graphic
    {
        var alpha = graphic.Alpha;
        return graphic.Plays(time => graphic.Alpha = alpha * Ease.OutQuad(time));
    }

    /// <summary>How far a stretch of a clip has got, from 0 to 1, at the clip's <paramref name="time"/>.</summary>
    public static float Between(float time, float from, float to) => Math.Clamp((time - from) / (to - from), 0, 1);

    static T Plays<T>(this T member, Action<float> pose) where T : ISceneMember
    {
        member.Add(new ClipPlayer { Clip = new Clip(PopSeconds, pose), InRealTime = true });
        return member;
    }
}
