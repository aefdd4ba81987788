using System.Globalization;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Gives its rectangle the position and size listed for the screen shape that fits best, once, when it is created.
/// The list runs in rising or falling order of aspect ratio (width / height); the last entry the screen still reaches
/// wins, and entry 0 stands when none does. An empty list leaves the rectangle as the scene laid it out.
/// </summary>
public class BetterAspectFitter : Component
{
    [Serializable]
    public class BetterAspect
    {
        /// <summary>Width part and height part of the ratio.</summary>
        public Vector2 targetAspectRatio;
        public Vector2 targetPosition;
        public Vector2 targetSize;

        public float Ratio => targetAspectRatio.X / targetAspectRatio.Y;
    }

    public List<BetterAspect> betterAspectObjects = new();
    public RectTransform? rect;
    public bool moreThan = true;

    protected override void Awake()
    {
        rect = RectTransform.Of(GameObject);
        var aspect = (float)Screen.Width / Screen.Height;
        Log.Info("Screen Res: " + Screen.CurrentResolution + "      aspectRatioNormalised: " + aspect.ToString(CultureInfo.InvariantCulture));
        if (betterAspectObjects.Count == 0) return;

        var chosen = betterAspectObjects[0];
        if (betterAspectObjects.Count >= 2)
        {
            moreThan = betterAspectObjects[0].Ratio < betterAspectObjects[1].Ratio;
            for (var i = 1; i < betterAspectObjects.Count; i++)
            {
                var ratio = betterAspectObjects[i].Ratio;
                if (moreThan ? aspect >= ratio : aspect <= ratio) chosen = betterAspectObjects[i];
            }
        }
        rect.AnchoredPosition = chosen.targetPosition;
        rect.SizeDelta = chosen.targetSize;
    }

    /// <summary>For the scene's author: appends an all-zero entry.</summary>
    public void AddNew() => betterAspectObjects.Add(new BetterAspect());

    /// <summary>For the scene's author: removes the entry at <paramref name="index"/>.</summary>
    public void Remove(int index) => betterAspectObjects.RemoveAt(index);
}
