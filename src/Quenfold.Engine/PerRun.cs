using System.Runtime.CompilerServices;

namespace Quenfold.Engine;

/// <summary>
/// A static variable that belongs to the current <see cref="Application"/>. Whatever is static and changes lives in
/// one of these, so a new application starts as clean as a new process, and several can run side by side.
/// </summary>
public sealed class PerRun<T>(Func<T>? create = null)
{
    readonly int slot = RunSlots.Reserve();

    public ref T Value => ref Application.Current.Slots.Box(slot, create).Value!;
}

/// <summary>The values of every <see cref="PerRun{T}"/> in one run.</summary>
sealed class RunSlots
{
    static readonly StrongBox<int> Reserved = new();

    readonly Lock gate = new();
    object?[] boxes = [];

    public static int Reserve() => Interlocked.Increment(ref Reserved.Value);

    public StrongBox<T> Box<T>(int slot, Func<T>? create)
    {
        var known = boxes;
        return slot < known.Length && known[slot] is StrongBox<T> box ? box : Fill(slot, create);
    }

    StrongBox<T> Fill<T>(int slot, Func<T>? create)
    {
        lock (gate)
        {
            if (slot >= boxes.Length)
                Array.Resize(ref boxes, slot * 2);
            if (boxes[slot] is StrongBox<T> filled)
                return filled;

            var box = create is null ? new StrongBox<T>() : new StrongBox<T>(create());
            boxes[slot] = box;
            return box;
        }
    }
}
