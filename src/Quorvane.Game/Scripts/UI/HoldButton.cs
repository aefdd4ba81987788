using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// A press-and-hold button: a press clicks at once, holding keeps clicking ever faster, and every release raises
/// <see cref="onReleaseHold"/>. The renderer tint shows whether it is interactable; each slow click flashes the image.
/// A hold also ends, with its release, when the button stops being interactable or is hidden, disabled or destroyed,
/// so whatever its user does on release (saving) is never skipped.
/// </summary>
public class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    // Repeats faster than this many flash lengths do not flash; the image stays in the pressed colour instead.
    private const float FlashLimitFactor = 1.75f;

    public float startInputDelay = 0.25f;
    public float timeToProgressDelay = 1.5f;
    public float delayDecreaseAmount = 2f;
    public float maxTimesToDecreaseAmount = 5f;
    public float currentTimesDecreased;
    public float currentInputDelay = 0.5f;
    public bool isFading;
    public float fadeDuration = 0.1f;
    public float currentFadeTime;
    public float currentTime;
    public float totalTimeHeld;
    public bool isPressed;
    public Image? targetGraphic;
    public Color sourceColor = Color.White;
    /// <summary>[0] the normal tint, [1] the tint when not interactable and the pressed colour of the flash.</summary>
    public Color[] interactColours = [Color.White, new Color(190, 190, 190)];
    public UiEvent onClick = new();
    public UiEvent onReleaseHold = new();

    private bool isInteractable;

    public bool IsInteractable
    {
        get => isInteractable;
        set
        {
            isInteractable = value;
            RefreshTint();
        }
    }

    protected override void Awake() => targetGraphic ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        currentTime = 0f;
        if (targetGraphic != null) sourceColor = targetGraphic.Color;
        RefreshTint();
    }

    protected override void OnDisable()
    {
        if (isPressed) Release();
        isInteractable = false;
        RefreshTint();
    }

    public void OnPointerDown()
    {
        if (!isInteractable) return;
        isPressed = true;
        onClick.Invoke();
        currentFadeTime = 0f;
        isFading = true;
    }

    public void OnPointerUp() => Release();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (isPressed)
        {
            if (isInteractable) Hold(dt);
            else Release();
        }
        if (isFading) Flash(dt);
    }

    private void Hold(float dt)
    {
        currentTime += dt;
        if (currentTime >= currentInputDelay)
        {
            currentFadeTime = 0f;
            if (currentInputDelay > FlashLimitFactor * fadeDuration) isFading = true;
            else SetImageColour(sourceColor * interactColours[1]);
            currentTime = 0f;
            onClick.Invoke();
        }

        totalTimeHeld += dt;
        if (totalTimeHeld >= timeToProgressDelay * (currentTimesDecreased + 1f) && currentTimesDecreased < maxTimesToDecreaseAmount)
        {
            currentTimesDecreased += 1f;
            currentInputDelay /= delayDecreaseAmount;
        }
    }

    private void Flash(float dt)
    {
        currentFadeTime += dt;
        var d = fadeDuration;
        var t = currentFadeTime;
        var normal = sourceColor * interactColours[0];
        var pressed = sourceColor * interactColours[1];
        if (t < d)
        {
            SetImageColour(Color.Lerp(normal, pressed, Math.Clamp(t / d, 0f, 1f)));
        }
        else if (t < 2f * d)
        {
            SetImageColour(Color.Lerp(pressed, normal, Math.Clamp((t - d) / d, 0f, 1f)));
        }
        else
        {
            SetImageColour(normal);
            isFading = false;
        }
    }

    private void Release()
    {
        isPressed = false;
        currentTimesDecreased = 0f;
        currentInputDelay = startInputDelay;
        currentTime = 0f;
        totalTimeHeld = 0f;
        SetImageColour(sourceColor * interactColours[0]);
        onReleaseHold.Invoke();
    }

    private void SetImageColour(Color colour)
    {
        if (targetGraphic != null) targetGraphic.Color = colour;
    }

    private void RefreshTint()
    {
        if (targetGraphic != null) targetGraphic.Tint = isInteractable ? interactColours[0] : interactColours[1];
    }
}
