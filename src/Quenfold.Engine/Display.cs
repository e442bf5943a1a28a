namespace Quenfold.Engine;

/// <summary>The surface that the game is drawn on. Screen points are pixels from its bottom left corner.</summary>
public static class Display
{
    /// <summary>The size that layouts are made for.</summary>
    public static readonly Vector2 DesignSize = new(540, 960);

    static readonly PerRun<State> Run = new(() => new State());

    /// <summary>The size or the reserved strip has changed. Raised out of focus too, when no frames run.</summary>
    public static event Action? Changed
    {
        add => Run.Value.Changed += value;
        remove => Run.Value.Changed -= value;
    }

    public static Vector2 Size
    {
        get => Run.Value.Size;
        set => Change(ref Run.Value.Size, Vector2.Max(value, Vector2.One));
    }

    public static float Aspect => Size.X / Size.Y;

    /// <summary>Pixels to a layout unit: the design size, scaled by this, just fits the screen.</summary>
    public static float Scale => Math.Min(Size.X / DesignSize.X, Size.Y / DesignSize.Y);

    /// <summary>The height, in layout units, of a strip along the bottom that is kept free for a banner.</summary>
    public static float ReservedBottom
    {
        get => Run.Value.ReservedBottom;
        set => Change(ref Run.Value.ReservedBottom, value);
    }

    /// <summary>The host paces its frames to this.</summary>
    public static ref int TargetFrameRate => ref Run.Value.TargetFrameRate;

    /// <summary>The host holds off the screen saver while this is set.</summary>
    public static ref bool StaysAwake => ref Run.Value.StaysAwake;

    static void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Log.Guard(Run.Value.Changed);
    }

    sealed class State
    {
        public Vector2 Size = DesignSize;
        public float ReservedBottom;
        public int TargetFrameRate = 60;
        public bool StaysAwake;
        public Action? Changed;
    }
}
