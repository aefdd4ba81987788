using Quorvane.Engine;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// The loading screen that covers the game at launch. When loading starts it adds the current location's scene
/// around the plant; three seconds later it fades out, pops the offline-payout panel in and starts the garage ambience.
/// </summary>
public class LandingScreen : GameComponent, ILocalisation
{
    public const float LoadingTime = 3f;
    private const float FadeTime = 1f;
    private const float PopTime = 0.75f;
    private const float PopDelay = 0.1f;

    public Label? versionText;
    public Label? loadingText;
    /// <summary>The offline-payout panel that pops in when loading ends.</summary>
    public Transform? idlePayoutScreen;
    public LoadingBar? progressBar;
    public float startScale = 0.1f;

    protected override void Start()
    {
        if (versionText != null) versionText.Text = "V " + AppInfo.Version;
    }

    public void UpdateLocalisation(int newLanguage)
    {
        if (loadingText != null) loadingText.Text = LocalisationManager.Texts(newLanguage)[LoadingText].ToUpperInvariant();
    }

    /// <summary>Starts loading the current location; called once the game may open.</summary>
    public void InitiateLoading()
    {
        if (progressBar != null) progressBar.Enabled = true;
        LoadScene();
        Invoke(nameof(FinishLoading), LoadingTime);
    }

    /// <summary>Adds the current location's scene; the plant stays loaded and keeps running.</summary>
    public void LoadScene() => SceneManager.LoadScene(Game.currentGarage + 1, LoadSceneMode.Additive);

    public void FinishLoading()
    {
        // A quick return at launch has already hidden this screen and started the ambience.
        var stillShown = GameObject.ActiveSelf;
        loadingText?.GameObject.SetActive(false);
        progressBar?.GameObject.SetActive(false);

        var group = GetComponent<CanvasGroup>();
        if (group != null) group.Fade(0f, FadeTime).OnComplete(() => GameObject.SetActive(false));
        else GameObject.SetActive(false);

        if (idlePayoutScreen != null)
        {
            idlePayoutScreen.LocalScale = startScale;
            Tweens.Scale(idlePayoutScreen, 1f, PopTime).Ease(Ease.OutFlash).Delay(PopDelay);
        }

        if (stillShown) SoundManager.Instance?.PlayNewSFX(SoundEffectId.GarageAmbience, true);
    }
}
