namespace Quorvane.Game;

/// <summary>
/// A developer recipe shared by scripted desktop runs and the tests: every floating element of the main screen at once
/// (the five advert buttons, the three advert boosts and the marketing time, two offers in the offer slots).
/// </summary>
public static class FloatingButtonsRecipe
{
    public static void ShowAll()
    {
        var game = GameManager.Instance!;
        game.averageMoneyPerMinute = new BigDouble(1234);
        var monetisation = MonitisationManager.Instance!;
        monetisation.ShowCashInject();
        ShowAdButtons(monetisation);
        var offers = OfferManager.Instance!;
        offers.AddOffer(offers.offerList[2]);
        offers.AddOffer(offers.offerList[7]);
    }

    /// <summary>Every advert reward running (so its timer pill shows) and every advert button shown.</summary>
    public static void ShowAdButtons(MonitisationManager monetisation)
    {
        foreach (var id in DebugMenu.Effects.Append(AdvertRewards.DoubleMoney))
        {
            monetisation.currentAdID = id;
            monetisation.GrantAdReward();
        }
        monetisation.CheckRemainingActiveAds();
        foreach (var button in monetisation.AdButtons) button?.SetActive(true);
    }
}
