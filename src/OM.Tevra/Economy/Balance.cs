namespace OM.Tevra.Economy;

/// <summary>Arithmetic that keeps a balance a finite number, whatever was stored or is added.</summary>
static class Balance
{
    public static float Sound(float stored) => float.IsFinite(stored) ? stored : 0;

    public static float Adjusted(float balance, float amount) =>
        float.IsNaN(amount) ? balance : Math.Clamp(balance + amount, 0, float.MaxValue);
}
