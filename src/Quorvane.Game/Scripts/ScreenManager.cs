using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Closes every menu screen at once and empties the upgrade screen. It leaves the menu state as it is.</summary>
public class ScreenManager : Component
{
    public GameObject[] menus = [];
    public UpgradeScreen? upgradeScreen;

    public void CloseScreens()
    {
        foreach (var menu in menus) menu.SetActive(false);
        upgradeScreen?.ResetScreen();
    }
}
