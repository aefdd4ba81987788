namespace Quorvane.Game;

/// <summary>An income boost in use: its factor and when it started.</summary>
public class BoostItem
{
    public int boostAmount;
    public DateTime boostActivated;

    public BoostItem(int boostAmount, DateTime boostActivated)
    {
        this.boostAmount = boostAmount;
        this.boostActivated = boostActivated;
    }
}
