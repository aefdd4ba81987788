using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Developer buttons that set money and Rudiva Deduv directly or wipe the whole progress. The money is assigned, not
/// earned: no income factor applies and no money mission advances.
/// </summary>
public class CheatMenu : Component
{
    public static readonly BigDouble AddedMoney = new(9, 150);
    public const int AddedPremium = 99999;

    public void AddMoney()
    {
        if (GameManager.Instance is not { } game) return;
        game.CurrentMoney = game.CurrentMoney + AddedMoney;
    }

    public void AddPremium() => GameManager.Instance?.AddPremium(AddedPremium);

    public void ResetMoney()
    {
        if (GameManager.Instance is { } game) game.CurrentMoney = BigDouble.Zero;
    }

    public void ResetPremium()
    {
        if (GameManager.Instance is { } game) game.CurrentPremium = 0;
    }

    public void ResetProgress() => GameManager.Instance?.ResetProgress();
}
