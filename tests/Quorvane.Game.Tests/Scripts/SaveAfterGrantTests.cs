/*
 * Checks that purchases, rewards and payouts reach the save file within one frame. Rig starts a
 * game from a rich save, Grants pairs each action with a condition on the saved data, and the main
 * test performs the action, steps one frame and reads the file back. The other tests count the
 * saves through the backup file and check the time stored with a claimed payout.
 */
using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>Whatever the player pays for or is granted outside the upgrade screen is on disk by the end of that frame.</summary>
public sealed class SaveAfterGrantTests
{
    /// <summary>
    /// 10^30, far above the prices used here, such as 2.5 × 10^13 for section 1.
    /// </summary>
    private static readonly BigDouble Money = new(1, 30);

    private static OfferManager Offers => OfferManager.Instance!;

    private static PremiumShop Store => Offers.premiumShop!;

    /// <summary>Rich in both currencies, one boost and one time skip of the first kind in stock, the offline payout on show.</summary>
    private static GameRig Rig() => new(GameRigOptions.Monitisation(c => c.CanRequestAds = true, data =>
    {
        data.currentMoney = Money;
        data.currentPremium = 5_000;
        // An hour at this rate is 6 × 10^29, large enough beside 10^30 that a payout visibly
        // raises the balance; a tiny one would vanish in rounding.
        data.moneyPerMinute = new BigDouble(1, 28);
        data.boostsOwned[0] = 1;
        data.timeskipsOwned[0] = 1;
    }) with { LeftAgo = TimeSpan.FromHours(1) });

    /// <summary>
    /// Take performs the action and Kept tests the save read afterwards. BuyTimeSkip and BuyBooster
    /// appear twice because they use an item in stock (kind 0) and buy one otherwise (kind 1).
    /// Currency starts at 5000, so the offer worth 300 leaves 5300 and the tripled payout, costing
    /// 20, leaves 4980.
    /// </summary>
    private static readonly Dictionary<string, (Action<GameRig> Take, Func<UserData, bool> Kept)> Grants = new()
    {
        ["offer taken"] = (_ => Offers.OnPurchaseOffer(2), d => d.offerList[2].isClaimed && d.currentPremium == 5_300),
        ["premium-currency pack"] = (rig => rig.Monitisation.GrantPremiumPack(500), d => d.currentPremium == 5_500),
        ["time skip bought"] = (_ => Store.BuyTimeSkip(1), d => d.timeskipsOwned[1] == 1 && d.currentPremium < 5_000),
        ["time skip used"] = (_ => Store.BuyTimeSkip(0), d => d.timeskipsOwned[0] == 0),
        ["boost bought"] = (_ => Store.BuyBooster(1), d => d.boostsOwned[1] == 1 && d.currentPremium < 5_000),
        ["boost used"] = (_ => Store.BuyBooster(0), d => d.boostsOwned[0] == 0 && d.activeBoosts.Count == 1),
        ["premium upgrade"] = (_ => BuyPremiumUpgrade(), d => d.premiumUpgrades[PremiumUpgradeTable.MovementSpeed.Index] == 1),
        ["line built"] = (rig => rig.Purchase.BuildConveyer(1), d => d.conveyersUnlocked[1]),
        ["section built"] = (rig => rig.Purchase.PurchaseSection(1), d => d.sectionsUnlocked[1]),
        ["mission claimed"] = (_ => MissionManager.Instance!.CompleteMissionClick(0), d => d.missionProgressList.Any(m => m.completed)),
        ["advert reward"] = (rig => Watch(rig, "DoubleMoney"), d => d.marketingIsActive),
        ["offline payout claimed"] = (rig => rig.Payout.ClaimReward(), d => d.currentMoney > Money),
        ["offline payout doubled after an advert"] = (rig => { rig.Payout.ClaimDoubleReward(); rig.Ads.RaiseRewarded(); }, d => d.currentMoney > Money),
        ["offline payout tripled"] = (rig => rig.Payout.ClaimTripleReward(), d => d.currentPremium == 4_980 && d.currentMoney > Money),
    };

    /// <summary>
    /// Only the key is passed to the theory, which looks the delegates up itself; a new entry in
    /// Grants is tested without further change.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Grants.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_purchase_or_grant_is_saved_at_the_end_of_its_frame(string kind)
    {
        using var rig = Rig();
        var (take, kept) = Grants[kind];

        take(rig);
        // Exactly one frame, since a save that came later would be too late.
        rig.Host.Step(rig.Options.Delta);

        Assert.True(kept(rig.ReadSave()));
    }

    [Fact]
    public void Two_grants_in_one_frame_make_one_save_and_a_frame_without_any_makes_none()
    {
        using var rig = Rig();

        rig.Monitisation.GrantPremiumPack(500);
        rig.Purchase.BuildConveyer(1);
        rig.Host.Step(rig.Options.Delta);
        // Further frames without a grant: another save in this time would move the granted state
        // into the backup and fail the checks below.
        rig.Seconds(1f);

        var saved = rig.ReadSave();
        Assert.Equal(5_500, saved.currentPremium);
        Assert.True(saved.conveyersUnlocked[1]);
        // The backup is the save before the one save: the one written before the launch, with neither grant.
        Assert.True(SaveFile.TryRead(rig.SavePath + SaveFile.BackupSuffix, out var before));
        Assert.Equal(5_000, before.currentPremium);
        Assert.False(before.conveyersUnlocked[1]);
    }

    [Fact]
    public void A_claimed_offline_payout_is_saved_with_the_time_of_the_claim()
    {
        using var rig = Rig();
        // Moves the clock away from the launch time, so a save stamped with the older time would
        // be noticed.
        rig.Clock.Advance(TimeSpan.FromMinutes(3));

        rig.Payout.ClaimReward();
        rig.Host.Step(rig.Options.Delta);

        Assert.Equal(rig.Clock.Now, rig.ReadSave().lastLogoffTime);
    }

    private static void BuyPremiumUpgrade()
    {
        var shop = Objects.FindFirst<PremiumUpgradeShop>()!;
        // Opening the screen sets the price that the purchase then charges.
        shop.SetupScreen();
        shop.BuyPremiumUpgrade(PremiumUpgradeTable.MovementSpeed.Index);
    }

    private static void Watch(GameRig rig, string reward)
    {
        rig.Monitisation.ShowRewardedAd(reward);
        // Showing the advert grants nothing yet; the reward comes with this signal that it was
        // watched.
        rig.Ads.RaiseRewarded();
    }
}
