namespace Quenfold.Engine.Collision;

/// <summary>Lets its object fly freely under gravity. It bumps into nothing.</summary>
public sealed class Body : Component
{
    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    public Vector3 Velocity { get; set; }

    // The mean velocity of the step keeps the body on the true parabola.
    protected internal override void OnPhysicsStep()
    {
        var gain = Gravity * Clock.PhysicsStep;
        Transform.Position += (Velocity + gain / 2) * Clock.PhysicsStep;
        Velocity += gain;
    }
}
