using System.Globalization;
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;

namespace Quorvane.Game;

partial class OfferManager
{
    private const float RowHeight = 150f;

    public List<Sprite> offerItemSprites = new();
    public GameObject? OfferInfoScreen;
    public Label? OfferName;
    public Label? OfferDescription;
    public Label? OfferDiscount;
    public Image? OfferImage;
    public RectTransform? OfferItems;
    /// <summary>One content row: child 0 an image, child 1 a label.</summary>
    public GameObject? OfferScreenOfferItemGO;
    /// <summary>The info screen's take button, armed with the offer on show.</summary>
    public Button? OfferPurchaseButton;
    public Button? GearPurchaseButton;
    public List<int>[] offerItemContains = OfferTable.All.Select(offer => offer.Contents.Select(r => r.Picture).ToList()).ToArray();
    public List<string>[] offerItemContainerDescriptions = [];

    /// <summary>
    /// An offer can be taken while it is in a slot and its hours are not up, and Remove Ads while the no-ads entitlement
    /// is missing; a screen left open past that takes nothing.
    /// </summary>
    private bool IsOnShow(int offerIndex)
    {
        if (offersClaimed[offerIndex]) return false;
        if (offerIndex == RemoveAdsOffer && MonitisationManager.Instance is { noAds: false }) return true;
        var offer = offerList[offerIndex];
        return activeOffers.Contains(offer) && !HasExpired(offer, Clock.Now);
    }

    public void OnClickMainUIOffer(int buttonIndex)
    {
        if (MainUIOfferList == null) return;
        var name = MainUIOfferList.GetChild(buttonIndex).GameObject.Name;
        var separator = name.IndexOf('_', StringComparison.Ordinal);
        var suffix = separator < 0 ? "" : name[(separator + 1)..];
        SetUpScreen(int.TryParse(suffix, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0);
    }

    /// <summary>Opens the info screen for an offer: its texts, icon, contents and the armed take button.</summary>
    public void SetUpScreen(int offerIndex)
    {
        var offer = offerList[offerIndex];
        SetAdConfirmScreenShown(false);
        if (GearPurchaseButton != null) GearPurchaseButton.Interactable = false;
        OfferInfoScreen?.SetActive(true);
        if (OfferName != null) OfferName.Text = offer.name.ToUpperInvariant();
        if (OfferDescription != null) OfferDescription.Text = offer.description;
        if (OfferDiscount != null) OfferDiscount.Text = offer.discount;
        if (OfferImage != null && offerIndex < offerIcons.Length) OfferImage.Sprite = offerIcons[offerIndex];
        if (OfferPurchaseButton != null)
        {
            OfferPurchaseButton.OnClick.RemoveAllListeners();
            OfferPurchaseButton.OnClick.AddListener(() => TakeOffer(offerIndex));
        }
        if (OfferItems == null || OfferScreenOfferItemGO == null) return;

        // A screen opened over itself shows only the new offer's rows.
        RemoveContentRows();
        var pictures = offerItemContains[offerIndex];
        OfferItems.SizeDelta = new Vector2(OfferItems.SizeDelta.X, RowHeight * pictures.Count);
        for (var k = 0; k < pictures.Count; k++)
        {
            var row = GameObject.Instantiate(OfferScreenOfferItemGO, OfferItems.Transform);
            row.SetActive(true);
            var image = row.GetChild(OfferScreenBuilder.RowPicture).GetComponent<Image>();
            if (image != null && pictures[k] < offerItemSprites.Count) image.Sprite = offerItemSprites[pictures[k]];
            var label = row.GetChild(OfferScreenBuilder.RowText).GetComponent<Label>();
            if (label != null && offerIndex < offerItemContainerDescriptions.Length) label.Text = offerItemContainerDescriptions[offerIndex][k];
        }
    }

    public void CloseOfferInfoScreen()
    {
        OfferInfoScreen?.SetActive(false);
        if (GearPurchaseButton != null) GearPurchaseButton.Interactable = true;
        SetAdConfirmScreenShown(true);
        RemoveContentRows();
    }

    private void RemoveContentRows()
    {
        if (OfferItems == null) return;
        for (var i = OfferItems.Transform.ChildCount - 1; i >= 0; i--)
        {
            Destroy(OfferItems.Transform.GetChild(i).GameObject);
        }
    }

    /// <summary>The advert confirmation screen steps aside while the info screen is open, and comes back after.</summary>
    private static void SetAdConfirmScreenShown(bool shown)
    {
        var monitisation = MonitisationManager.Instance;
        if (monitisation != null && monitisation.AdScreenActive) monitisation.AdConfirmScreen?.SetActive(shown);
    }
}
