using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// An on/off switch. <see cref="ValueChanged"/> fires with the new state on a press, and when <see cref="IsOn"/> is set
/// to a different value; setting the value it already has does nothing. The knob slides to its side; the track takes
/// the on or off colour.
/// </summary>
public sealed class OnOffSwitch : Component, IPointerClickHandler
{
    public const float SlideSeconds = 0.12f;

    private bool isOn = true;
    private float knobPosition = 1f;

    public bool Interactable = true;
    public RectTransform? Knob;
    /// <summary>Gap between the knob and the end of the track it rests at.</summary>
    public float KnobMargin = 4f;
    public Image? Track;
    public Color OnColor = new(88, 196, 92);
    public Color OffColor = new(150, 156, 168);

    public UiEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn) return;
            isOn = value;
            RefreshTrack();
            ValueChanged.Invoke(value);
        }
    }

    public void OnPointerClick()
    {
        if (Interactable) IsOn = !IsOn;
    }

    protected internal override void Start()
    {
        knobPosition = isOn ? 1f : 0f;
        RefreshTrack();
        PlaceKnob();
    }

    protected internal override void Update()
    {
        var target = isOn ? 1f : 0f;
        if (knobPosition == target) return;
        var step = Time.DeltaTime / SlideSeconds;
        knobPosition = knobPosition < target ? Math.Min(target, knobPosition + step) : Math.Max(target, knobPosition - step);
        PlaceKnob();
    }

    private void RefreshTrack()
    {
        if (Track != null) Track.Color = isOn ? OnColor : OffColor;
    }

    private void PlaceKnob()
    {
        if (Knob == null) return;
        var t = knobPosition * knobPosition * (3f - 2f * knobPosition);
        Knob.AnchorMin = new Vector2(t, Knob.AnchorMin.Y);
        Knob.AnchorMax = new Vector2(t, Knob.AnchorMax.Y);
        Knob.Pivot = new Vector2(t, Knob.Pivot.Y);
        Knob.AnchoredPosition = new Vector2(KnobMargin * (1f - 2f * t), Knob.AnchoredPosition.Y);
    }
}
