namespace Quenfold.Art;

/// <summary>Small canned movements that the screens share.</summary>
public static class Motions
{
    const float PopSeconds = 0.28f;

    /// <summary>Makes the object spring up to its full size whenever it appears.</summary>
    public static T PopsIn<T>(this T member) where T : ISceneMember
    {
        var transform = member.SceneObject.Transform;
        var clip = new Clip(PopSeconds, time => transform.LocalScale = new Vector3(float.Lerp(0.6f, 1, Ease.OutBack(time))));
        member.Add(new Animator { Clip = clip, InRealTime = true });
        return member;
    }

    /// <summary>Makes the graphic fade up to its present alpha whenever it appears.</summary>
    public static T FadesIn<T>(this T graphic) where T : Graphic
    {
        var alpha = graphic.Alpha;
        graphic.Add(new Animator { Clip = new Clip(PopSeconds, time => graphic.Alpha = alpha * Ease.OutQuad(time)), InRealTime = true });
        return graphic;
    }

    /// <summary>How far a stretch of a clip has got, from 0 to 1, when the whole clip is at <paramref name="time"/>.</summary>
    public static float Between(float time, float from, float to) => Math.Clamp((time - from) / (to - from), 0, 1);
}
