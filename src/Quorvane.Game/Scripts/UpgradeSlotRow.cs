using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// The parts of one row of the upgrade screen, as its template holds them. A normal row leaves the car-part parts
/// (progress, marker, next multiplier, payout and time) empty.
/// </summary>
public class UpgradeSlotRow : Component
{
    public CanvasGroup? canvasGroup;
    public Label? titleText;
    public Image? icon;
    public Label? levelText;
    public HoldButton? button;
    public Label? buttonCaption;
    public Label? priceText;
    public GameObject? maxBadge;
    public ProgressBar? progressBar;
    public RectTransform? progressMarker;
    public Label? nextMultiplierText;
    public Label? payoutCaption;
    public Label? payoutText;
    public Label? timeCaption;
    public Label? timeText;
}
