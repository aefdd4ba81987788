using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Switches off, every frame, the shadow sprites outside the camera's view. The list is gathered again after every scene load.</summary>
public sealed class ShadowFrustumCullingManager : Component
{
    public Camera? mainCamera;
    public ViewVolume planes;
    public List<ShadowObject> shadows = new();

    protected override void Start()
    {
        SceneManager.SceneLoaded += OnSceneLoaded;
        SetUpShadows();
    }

    protected override void OnDestroy() => SceneManager.SceneLoaded -= OnSceneLoaded;

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode) => SetUpShadows();

    public void SetUpShadows()
    {
        shadows = new List<ShadowObject>();
        mainCamera ??= Camera.Main;
        shadows.AddRange(Objects.FindAll<ShadowObject>());
    }

    protected override void Update()
    {
        if (mainCamera == null || mainCamera.IsDestroyed) return;
        planes = mainCamera.ViewVolume;
        foreach (var shadow in shadows)
            if (shadow.IsAlive) shadow.CheckFrustum(planes);
    }
}
