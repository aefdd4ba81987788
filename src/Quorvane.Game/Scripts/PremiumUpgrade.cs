namespace Quorvane.Game;

/// <summary>
/// One premium upgrade: its place in the saved levels, its icon, the price of its first level and the factor each
/// level multiplies it by, its top level (a saved level above it is brought down at load), and what one level adds as
/// the screen shows it (<see cref="Step"/> in <see cref="Unit"/>). <see cref="ApplyNow"/> hands a newly bought level,
/// by its step, to what the scene already holds; without it the upgrade is read only where its level is read.
/// </summary>
public sealed record PremiumUpgrade(int Index, string Icon, int BasePrice, float PriceFactor, int TopLevel, int Step, string Unit, Action<int>? ApplyNow)
{
    /// <summary>A percent step as a fraction in single precision: 5 gives 0.05f, -2 gives -0.02f.</summary>
    public float Fraction { get; } = Step / 100f;

    public int Level(int[] levels) => levels[Index];

    /// <summary>What the saved level adds in all, as a fraction: <see cref="Fraction"/> × level, one single-precision product.</summary>
    public float Total(int[] levels) => Fraction * levels[Index];
}
