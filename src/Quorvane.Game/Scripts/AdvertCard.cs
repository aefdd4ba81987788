using System.Globalization;
using Quorvane.Engine;
using Quorvane.Services;

namespace Quorvane.Game;

/// <summary>
/// What the player sees while the local ad player "plays" a rewarded video: a full-screen card with the seconds
/// left. Real ad SDKs draw their own adverts, so with them the card never shows.
/// </summary>
public class AdvertCard : Component
{
    public GameObject? card;
    public Label? countdown;

    protected override void LateUpdate()
    {
        var player = MonitisationManager.Instance?.adMediation as LocalAdMediation;
        var showing = player is { Showing: true };
        if (card != null && card.ActiveSelf != showing) card.SetActive(showing);
        if (showing && countdown != null) countdown.Text = ((int)MathF.Ceiling(player!.SecondsLeft)).ToString(CultureInfo.InvariantCulture);
    }
}
