namespace Quorvane.Game;

/// <summary>The saved state of one offer of the catalogue.</summary>
public class OfferProgress
{
    public int timesRequested;
    public DateTime lastRequested;
    public bool isActive;
    public bool isPending;
    public bool isClaimed;
}
