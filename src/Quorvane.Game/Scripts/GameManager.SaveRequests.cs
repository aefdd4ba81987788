using Quorvane.Engine;

namespace Quorvane.Game;

partial class GameManager
{
    private bool saveRequested;

    /// <summary>
    /// Asks for a save at the end of this frame, after the player has paid for or been granted something, so it is
    /// kept even when the game is killed soon after. Any number of asks in one frame make one save.
    /// </summary>
    public void RequestSave() => saveRequested = true;

    /// <summary>One of the offline payout's claims was credited: the absence is paid, and the next save stamps now.</summary>
    public void IdlePayoutClaimed()
    {
        unclaimedPayout = null;
        RequestSave();
    }

    protected override void LateUpdate()
    {
        if (saveRequested) SaveData(fileDirectory, false);
    }
}
