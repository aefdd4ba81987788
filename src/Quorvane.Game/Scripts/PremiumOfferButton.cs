using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>A premium store card that can be clicked: raises <see cref="onClick"/>.</summary>
public class PremiumOfferButton : Component, IPointerClickHandler
{
    public UiEvent onClick = new();

    public void OnPointerClick() => onClick.Invoke();
}
