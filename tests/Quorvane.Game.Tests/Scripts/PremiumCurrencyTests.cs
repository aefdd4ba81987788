/*
 * Drives five ways of gaining premium currency, one per theory row, from a balance just under
 * int.MaxValue, and checks that both the stored count and its label stop at that maximum.
 */
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class PremiumCurrencyTests
{
    public static TheoryData<string> Gains => ["offer", "pack", "ultimate", "cash injection", "mission"];

    [Theory]
    [MemberData(nameof(Gains))]
    public void Every_gain_of_rudiva_deduv_stops_at_the_largest_count_instead_of_turning_negative(string gain)
    {
        using var rig = new GameRig(GameRigOptions.Monitisation() with { Save = data =>
        {
            data.noAds = true;
            // Leaves room for 3 more, so the amounts set below all overflow plain int addition:
            // the smallest, 5, would pass the maximum by 2 and wrap to a negative number.
            data.currentPremium = int.MaxValue - 3;
        } });
        var m = rig.Monitisation;

        switch (gain)
        {
            case "offer":
                OfferManager.Instance!.OnPurchaseOffer(12);
                break;
            case "pack":
                m.GrantPremiumPack(1000);
                break;
            case "ultimate":
                m.premiumAdditionAmount = 5;
                m.ShowRewardedAd("Ultimate");
                break;
            case "cash injection":
                // Selects the premium form of the injection; the amount of 7 is what the advert
                // then pays.
                m.isPremiumInject = true;
                m.cashInjectPremiumAmount = 7;
                m.ShowRewardedAd("CashInject");
                break;
            default:
                var mission = MissionManager.Instance!.activeMissions[0];
                // The payout must be switched from money, or PremiumPayout would not be what is
                // paid.
                mission.isMoneyPayout = false;
                mission.PremiumPayout = 50;
                MissionManager.Instance.CompleteMission(mission);
                break;
        }

        Assert.Equal(int.MaxValue, rig.Game.CurrentPremium);
        Assert.Equal("<q=GoldenGear> " + int.MaxValue, rig.Game.currentPremiumText!.Text);
    }
}
