using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

partial class OfferManager
{
    public const string SlotPrefix = "Offer_";
    private const float PulseScale = 1.05f;
    private const float PulseSeconds = 0.3f;
    private const int LastConveyerIndex = 8;

    // Reused by the timed checks, which run all day.
    private readonly List<OfferItem> expiredScratch = new();
    private readonly List<OfferItem> pendingScratch = new();
    private readonly Dictionary<int, (int Hours, int Minutes, string Text)> remainingTexts = new();
    private readonly Dictionary<int, string> slotNames = new();

    /// <summary>The schedule: offers that are due go to a slot (or the queue), then the queue is tried.</summary>
    public void CheckForOffersToAdd()
    {
        var game = GameManager.Instance;
        if (game == null || offerList.Length == 0) return;
        var now = Clock.Now;
        var sinceStart = LocalTime.Between(game.initialisedTime, now);
        foreach (var offer in offerList)
        {
            if (!IsConveyerPack(offer) && IsDue(offer, now, sinceStart)) AddOffer(offer);
        }
        var pack = NextConveyerPack(game);
        if (pack != null && IsDue(pack, now, sinceStart) && !activeOffers.Exists(IsConveyerPack)) AddOffer(pack);
        pendingScratch.Clear();
        pendingScratch.AddRange(pendingOffers);
        foreach (var queued in pendingScratch)
        {
            if (AddOffer(queued)) break;
        }
    }

    /// <summary>Whether the schedule may show the offer now; the spans are measured as elapsed time, like expiry.</summary>
    private bool IsDue(OfferItem offer, DateTime now, TimeSpan sinceStart)
    {
        var progress = offerProgressList[offer.offerID];
        if (offer.hourDelayToRequestAgain < 0) return false;
        if (offer.maxAmountToRequest >= 1 && progress.timesRequested >= offer.maxAmountToRequest) return false;
        if (activeOffers.Contains(offer) || pendingOffers.Contains(offer)) return false;
        return progress.timesRequested == 0
            ? sinceStart.TotalHours >= offer.hourDelayToRequestAgain
            : LocalTime.Between(progress.lastRequested, now).TotalHours >= offer.hourDurationToRequest + offer.hourDelayToRequestAgain;
    }

    /// <summary>
    /// The conveyer pack the schedule shows next: after the last one shown, the packs of the higher built conveyers in
    /// order, and after the ninth conveyer's pack round again from the second's. Taken packs are passed over. None
    /// before any pack was shown, nor while the next pack's conveyer is not built.
    /// </summary>
    private OfferItem? NextConveyerPack(GameManager game)
    {
        if (lastConveyerOffer < 1) return null;
        for (var step = 1; step <= LastConveyerIndex; step++)
        {
            var conveyer = (lastConveyerOffer + step - 1) % LastConveyerIndex + 1;
            var pack = offerList[conveyer + 4];
            if (offersClaimed[pack.offerID]) continue;
            return game.conveyersUnlocked[conveyer] ? pack : null;
        }
        return null;
    }

    /// <summary>Conveyer index of the pack shown most recently, from the saved progress, so the rotation goes on after a restart or travel.</summary>
    private int LastShownConveyerPack()
    {
        var last = 0;
        var shownAt = default(DateTime);
        for (var id = FirstConveyerPack; id < offerList.Length && id < offerProgressList.Length; id++)
        {
            var progress = offerProgressList[id];
            if (progress.timesRequested < 1 || last > 0 && LocalTime.Between(shownAt, progress.lastRequested) < TimeSpan.Zero) continue;
            last = id - 4;
            shownAt = progress.lastRequested;
        }
        return last;
    }

    /// <summary>Puts the offer in a free slot, or queues it; true when it was placed or newly queued.</summary>
    public bool AddOffer(OfferItem newOffer)
    {
        var id = newOffer.offerID;
        if (offersClaimed[id]) return false;
        var slot = activeOffers.Contains(newOffer) ? null : FreeSlot();
        var refused = slot != null && IsConveyerPack(newOffer) && activeOffers.Exists(IsConveyerPack);
        if (slot != null && !refused)
        {
            if (IsConveyerPack(newOffer)) lastConveyerOffer = id - 4;
            ShowInSlot(slot, newOffer);
            var progress = offerProgressList[id];
            progress.isActive = true;
            progress.isPending = false;
            progress.lastRequested = Clock.Now;
            progress.timesRequested++;
            activeOffers.Add(newOffer);
            pendingOffers.Remove(newOffer);
            CheckActiveOffers();
            return true;
        }
        if (IsConveyerPack(newOffer)) return false;
        if (pendingOffers.Contains(newOffer) || activeOffers.Contains(newOffer)) return false;
        offerProgressList[id].isPending = true;
        pendingOffers.Add(newOffer);
        return true;
    }

    /// <summary>Expires the offers whose hours are up (the first queued offer takes the slot) and refreshes the others' times.</summary>
    public void CheckActiveOffers()
    {
        var now = Clock.Now;
        var expired = expiredScratch;
        expired.Clear();
        foreach (var offer in activeOffers)
        {
            var slot = Slot(offer.offerID);
            if (HasExpired(offer, now)) expired.Add(offer);
            else if (slot != null) SetTimeLabel(slot, GetTimeRemainingString(offer.offerID));
        }
        foreach (var offer in expired)
        {
            var slot = Slot(offer.offerID);
            offerProgressList[offer.offerID].isActive = false;
            activeOffers.Remove(offer);
            if (pendingOffers.Count == 0)
            {
                slot?.GameObject.SetActive(false);
                continue;
            }
            var next = pendingOffers[0];
            var progress = offerProgressList[next.offerID];
            progress.lastRequested = now;
            progress.isActive = true;
            progress.isPending = false;
            progress.timesRequested++;
            if (slot != null) ShowInSlot(slot, next);
            pendingOffers.RemoveAt(0);
            activeOffers.Add(next);
        }
    }

    private bool HasExpired(OfferItem offer, DateTime now) =>
        LocalTime.Between(offerProgressList[offer.offerID].lastRequested, now).TotalHours >= offer.hourDurationToRequest;

    /// <summary>"23hr 59m", "5hr", "45m"; empty under a minute and after expiry.</summary>
    public string GetTimeRemainingString(int offerID)
    {
        // Counted from the real time on show, as the expiry is, so a clock change in between moves neither.
        var remaining = TimeSpan.FromHours(offerList[offerID].hourDurationToRequest) - LocalTime.Between(offerProgressList[offerID].lastRequested, Clock.Now);
        var hours = remaining.TotalHours >= 1 ? (int)Math.Floor(remaining.TotalHours) : 0;
        var minutes = Math.Max(0, remaining.Minutes);
        // The slots ask every half minute; the text changes once a minute at most.
        if (remainingTexts.TryGetValue(offerID, out var last) && last.Hours == hours && last.Minutes == minutes) return last.Text;
        // Written out in place, so a change of the time makes the one string the label shows and nothing else.
        Span<char> next = stackalloc char[16];
        var length = 0;
        if (hours > 0)
        {
            hours.TryFormat(next, out length, provider: CultureInfo.InvariantCulture);
            "hr".CopyTo(next[length..]);
            length += 2;
        }
        if (hours > 0 && minutes > 0) next[length++] = ' ';
        if (minutes > 0)
        {
            minutes.TryFormat(next[length..], out var written, provider: CultureInfo.InvariantCulture);
            length += written;
            next[length++] = 'm';
        }
        var text = length == 0 ? "" : new string(next[..length]);
        remainingTexts[offerID] = (hours, minutes, text);
        return text;
    }

    /// <summary>Pulses the slots that show an offer, wherever they sit.</summary>
    public void AnimateMainUIButtons()
    {
        if (MainUIOfferList == null) return;
        for (var i = 0; i < MainUIOfferList.ChildCount; i++)
        {
            var slot = MainUIOfferList.GetChild(i);
            if (slot.GameObject.ActiveSelf) Tweens.Scale(slot, PulseScale, PulseSeconds).Loops(2, LoopType.Yoyo);
        }
    }

    private static bool IsConveyerPack(OfferItem offer) => offer.offerID >= FirstConveyerPack;

    private Transform? FreeSlot()
    {
        if (MainUIOfferList == null) return null;
        for (var i = 0; i < MainUIOfferList.ChildCount; i++)
        {
            var slot = MainUIOfferList.GetChild(i);
            if (!slot.GameObject.ActiveSelf) return slot;
        }
        return null;
    }

    private Transform? Slot(int offerID)
    {
        if (!slotNames.TryGetValue(offerID, out var name)) slotNames[offerID] = name = SlotPrefix + Count(offerID);
        return MainUIOfferList?.Find(name);
    }

    private void ShowInSlot(Transform slot, OfferItem offer)
    {
        slot.GameObject.Name = SlotPrefix + Count(offer.offerID);
        slot.GameObject.SetActive(true);
        var image = slot.GameObject.GetComponent<Image>();
        if (image != null && offer.offerID < offerIcons.Length) image.Sprite = offerIcons[offer.offerID];
    }

    private static void SetTimeLabel(Transform slot, string text)
    {
        if (slot.ChildCount <= OfferScreenBuilder.SlotTimePill) return;
        var pill = slot.GetChild(OfferScreenBuilder.SlotTimePill);
        if (pill.ChildCount <= OfferScreenBuilder.PillTime) return;
        var label = pill.GetChild(OfferScreenBuilder.PillTime).GameObject.GetComponent<Label>();
        if (label != null) label.Text = text;
    }
}
