using Quorvane.Engine;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

partial class OfferManager
{
    public GameObject? GainMoneyScreen;
    public Label? GainMoneyText;
    public PremiumShop? premiumShop;

    /// <summary>Takes an offer: it leaves its slot or the queue for good, and its contents are granted.</summary>
    public void OnPurchaseOffer(int offerIndex)
    {
        // Each offer is taken once; a second press (a stale screen) grants nothing.
        if (offersClaimed[offerIndex]) return;
        var offer = offerList[offerIndex];
        if (activeOffers.Remove(offer)) Slot(offerIndex)?.GameObject.SetActive(false);
        pendingOffers.Remove(offer);

        offersClaimed[offerIndex] = true;
        var progress = offerProgressList[offerIndex];
        progress.isActive = false;
        progress.isPending = false;
        progress.isClaimed = true;

        var game = Game;
        var grant = OfferGrants.ByOffer[offerIndex];
        foreach (var kind in grant.Boosts) game.boostsOwned[kind]++;
        foreach (var kind in grant.TimeSkips) game.timeskipsOwned[kind]++;
        if (grant.Manager) game.managerActive = true;
        if (grant.DoubleIncome) game.doubleIncome = true;
        if (grant.NoAds) GrantNoAds();
        if (grant.Gears > 0)
        {
            game.AddPremium(grant.Gears);
            if (GainMoneyText != null) GainMoneyText.Text = IconNames.Tag(IconNames.GoldenGear) + " " + Count(grant.Gears);
            GainMoneyScreen?.SetActive(true);
        }

        game.idlePayoutScreen?.CheckPremiumAndManager();
        CheckForOffersToAdd();
        CloseOfferInfoScreen();
        game.RequestSave();
    }

    private void TakeOffer(int offerIndex)
    {
        if (!IsOnShow(offerIndex))
        {
            // The offer ended while its screen was open: nothing is granted, and the screen goes.
            CloseOfferInfoScreen();
            return;
        }
        OnPurchaseOffer(offerIndex);
        premiumShop?.UpdatePremiumItemButtons();
    }

    /// <summary>The no-ads entitlement: advert rewards without adverts, and the no-ads prompt hidden.</summary>
    private static void GrantNoAds()
    {
        var monitisation = MonitisationManager.Instance;
        if (monitisation == null) return;
        monitisation.noAds = true;
        monitisation.UpdateNoAds();
        monitisation.SetAdAvailability(true);
        monitisation.NoAdPrompt?.GameObject.SetActive(false);
    }
}
