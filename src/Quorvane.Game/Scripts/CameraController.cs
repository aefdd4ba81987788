using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Pans the plant's camera by dragging (the pan glides on after release), zooms it by pinch or wheel, and keeps it
/// inside the floor's bounds. Conveyers and lots read <see cref="isDragging"/> so a lifted drag does not open a screen.
/// Screen positions here are in pixels with y up, as touch input reports them.
/// A press becomes a drag only once the pointer has moved more than <see cref="DragThreshold"/> from where it went down;
/// below that a press and release is a tap. Any press stops a glide, on the floor or on a button alike.
/// </summary>
public sealed class CameraController : Component
{
    private static readonly Singleton<CameraController> Live = new();

    public static CameraController? Instance => Live.Current;

    public bool freeCam;
    public bool desktopTesting;
    public Transform[] contraints = [];
    public Vector2 zoomRange = new(7.5f, 12.5f);
    public float zoomSpeedPinch = 0.1f;
    public float zoomSpeedMouseScrollWheel = 0.25f;
    public Vector2 touchStartPos;
    public Vector2 touchEndPos;
    public Vector2 dragDelta;
    public Vector2 dragStoppingDelta;
    public Camera? mainCamera;
    public float dragSpeed = 0.25f;
    public float timeToStop = 2f;
    public float currentStopDelta;
    public bool isDragging;
    public bool hasMoved;
    public bool mouseDown;
    public Slider? dragSpeedSlider;
    public Label? dragSpeedText;
    public float aspectRatioNormalised;
    private bool touchOnUi;
    private Vector2 pressPosition;
    private bool pastThreshold;

    /// <summary>
    /// Pixels the pointer must move from its press before the camera drags: 1.2 % of the window's shorter side
    /// (8.6 on a 720-wide window), and never less than 4.
    /// </summary>
    public static float DragThreshold => Math.Max(4f, 0.012f * Math.Min(Screen.Width, Screen.Height));

    protected override void Awake()
    {
        if (!Live.Claim(this)) Destroy(this);
    }

    protected override void OnDestroy() => Live.Release(this);

    protected override void Start()
    {
        FollowWindowShape();
        if (dragSpeedSlider != null) dragSpeedSlider.Value = dragSpeed;
        SetDragSpeed();
        mainCamera = GetComponent<Camera>();
    }

    /// <summary>Bound to the drag-speed slider's value change: the pan speed and its label follow the slider.</summary>
    public void SetDragSpeed()
    {
        if (dragSpeedSlider == null) return;
        dragSpeed = dragSpeedSlider.Value;
        if (dragSpeedText == null) return;
        var rounded = Math.Round(dragSpeed * 100.0, MidpointRounding.ToEven) / 100.0;
        dragSpeedText.Text = rounded.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    // Read every frame, so a resized window pans at the right horizontal speed.
    private void FollowWindowShape() => aspectRatioNormalised = Screen.Width / (float)Math.Max(1, Screen.Height);

    private static bool InMenu => GameManager.Instance?.currentGameState == GameManager.GameState.INMENU;

    private static Vector2 YUp(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    protected override void Update()
    {
        FollowWindowShape();
        // The wheel over any UI that takes the pointer (an open screen, a list, a button or bar of the main screen) is theirs, not the floor's.
        var wheel = Input.WheelOverUi ? 0f : Input.MouseScrollDelta;
        var zoom = TouchStep();
        MouseStep();
        if (wheel != 0f) zoom = wheel * zoomSpeedMouseScrollWheel;
        if (zoom != 0f && mainCamera != null)
            mainCamera.OrthographicSize = Math.Clamp(mainCamera.OrthographicSize - zoom, zoomRange.X, zoomRange.Y);
        Glide();
    }

    /// <summary>One finger drags; two fingers pinch. Returns the pinch's zoom amount.</summary>
    private float TouchStep()
    {
        if (Input.TouchCount == 1)
        {
            var touch = Input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    hasMoved = false;
                    touchOnUi = Input.PointerOverUi;
                    if (!touchOnUi) BeginPress(YUp(touch.Position));
                    break;
                case TouchPhase.Moved when !InMenu && !touchOnUi && PastThreshold(YUp(touch.Position)):
                    DragStep(YUp(touch.Position));
                    break;
                case TouchPhase.Ended:
                    currentStopDelta = 0f;
                    isDragging = false;
                    break;
            }
            return 0f;
        }
        if (Input.TouchCount == 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            var now = Vector2.Distance(a.Position, b.Position);
            var before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            return (now - before) * zoomSpeedPinch;
        }
        return 0f;
    }

    private void MouseStep()
    {
        if (Input.GetMouseButtonDown(0))
        {
            hasMoved = false;
            // A press that lands on the UI (a button, an open screen) belongs to the UI, not to the camera.
            if (!Input.PointerOverUi)
            {
                BeginPress(YUp(Input.PointerPosition));
                mouseDown = true;
            }
        }
        if (mouseDown && (Input.GetAxis("Mouse X") != 0f || Input.GetAxis("Mouse Y") != 0f) && !InMenu && PastThreshold(YUp(Input.PointerPosition)))
            DragStep(YUp(Input.PointerPosition));
        if (Input.GetMouseButtonUp(0))
        {
            currentStopDelta = 0f;
            isDragging = false;
            mouseDown = false;
        }
    }

    private void BeginPress(Vector2 position)
    {
        touchStartPos = pressPosition = position;
        pastThreshold = false;
    }

    /// <summary>Whether the press has moved far enough to drag; once it has, it stays a drag until released.</summary>
    private bool PastThreshold(Vector2 position)
    {
        if (!pastThreshold && Vector2.Distance(position, pressPosition) > DragThreshold) pastThreshold = true;
        return pastThreshold;
    }

    private void DragStep(Vector2 position)
    {
        isDragging = hasMoved = true;
        touchEndPos = position;
        var size = mainCamera?.OrthographicSize ?? zoomRange.X;
        var zoomShare = Math.Clamp((size - zoomRange.X) / (zoomRange.Y - zoomRange.X), 0f, 1f);
        dragDelta = (touchEndPos - touchStartPos) * dragSpeed * (1f + zoomShare) * (desktopTesting ? 5f : 1f) * Time.DeltaTime;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X - dragDelta.X * 1.5f * aspectRatioNormalised, 0f, p.Z - dragDelta.Y);
        CheckConstraints();
        touchStartPos = position;
    }

    private void Glide()
    {
        if (!hasMoved || isDragging) return;
        currentStopDelta += Time.DeltaTime;
        var t = currentStopDelta / timeToStop;
        if (t >= 1f)
        {
            hasMoved = false;
            currentStopDelta = timeToStop;
            t = 1f;
        }
        dragStoppingDelta = dragDelta * (1f - Math.Clamp(t, 0f, 1f));
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X - 0.8f * dragStoppingDelta.X, 0f, p.Z - dragStoppingDelta.Y);
        CheckConstraints();
    }

    public void CheckConstraints()
    {
        if (freeCam || contraints.Length < 2) return;
        var p = Transform.LocalPosition;
        var low = contraints[0].LocalPosition;
        var high = contraints[1].LocalPosition;
        var x = p.X < low.X ? low.X : p.X;
        var z = p.Z < low.Z ? low.Z : p.Z;
        if (x > high.X) x = high.X;
        if (z > high.Z) z = high.Z;
        Transform.LocalPosition = new Vector3(x, 0f, z);
    }
}
