/*
 * Checks when an OnOffSwitch flips and when it raises ValueChanged. Both tests put the switch on
 * an Image so that a simulated click at its centre can reach it through the host's input.
 */
namespace Quorvane.Engine.Tests.UI;

public class OnOffSwitchTests
{
    public enum Act
    {
        SetOn,
        SetOff,
        Press,
    }

    /// <summary>
    /// The last column is the raised values joined by commas, so a set to the value already held
    /// must add nothing to it.
    /// </summary>
    [Theory]
    [InlineData(true, Act.SetOn, true, "")]
    [InlineData(true, Act.SetOff, false, "False")]
    [InlineData(false, Act.SetOff, false, "")]
    [InlineData(false, Act.SetOn, true, "True")]
    [InlineData(true, Act.Press, false, "False")]
    [InlineData(false, Act.Press, true, "True")]
    public void Raises_value_changed_on_a_press_and_on_a_set_to_a_different_value(bool start, Act act, bool end, string events)
    {
        using var ui = new UiFixture();
        var rect = ui.Element("Switch", 360f, 640f, 120f, 60f);
        rect.GameObject.AddComponent<Image>();
        var toggle = rect.GameObject.AddComponent<OnOffSwitch>();
        // The start value is set before the listener is added, so this assignment can't show up
        // among the recorded events.
        toggle.IsOn = start;
        var raised = new List<bool>();
        toggle.ValueChanged.AddListener(raised.Add);

        switch (act)
        {
            case Act.SetOn: toggle.IsOn = true; break;
            case Act.SetOff: toggle.IsOn = false; break;
            case Act.Press: ui.Click(UiFixture.Screen(360f, 640f)); break;
        }

        Assert.Equal(end, toggle.IsOn);
        Assert.Equal(events, string.Join(",", raised));
    }

    [Fact]
    public void A_switch_that_is_not_interactable_ignores_presses()
    {
        using var ui = new UiFixture();
        var rect = ui.Element("Switch", 360f, 640f, 120f, 60f);
        rect.GameObject.AddComponent<Image>();
        var toggle = rect.GameObject.AddComponent<OnOffSwitch>();
        toggle.Interactable = false;
        ui.Click(UiFixture.Screen(360f, 640f));
        // The test never sets IsOn, so it also relies on a new switch being on; an accepted press
        // would have turned it off.
        Assert.True(toggle.IsOn);
    }
}
