using Quorvane.Engine;

namespace Quorvane.Game;

partial class GameManager
{
    private bool saveRequested;

    // The absence the offline payout on show was worked out from, until one of its claims is taken. Saves keep
    // its log-off time and money per minute, so a later focus loss cannot shorten it and a relaunch offers it again.
    private (DateTime LoggedOff, BigDouble PerMinute)? unclaimedPayout;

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
