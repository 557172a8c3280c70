using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>Gets a returning player into the customisation store with a balance.</summary>
internal static class StoreFlow
{
    public static GameFixture InStore(int coins = 0, Action<KeyValueStore>? keys = null)
    {
        var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            s.SetInt("TotalCoins", coins);
            keys?.Invoke(s);
        }).Load();
        game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 10);
        game.Click("characterCustomisation");
        game.AdvanceSeconds(0.9);
        return game;
    }

    public static CustomizationCameraMovement Store(GameFixture game) => game.Component<CustomizationCameraMovement>("CustomisationCamera");

    public static StoreItemButton Item(GameFixture game, string key) => game.Component<StoreItemButton>(key);

    /// <summary>Which of the button's controls show: buy, select, owned marker, worn marker.</summary>
    public static (bool Buy, bool Select, bool Owned, bool Worn) Controls(StoreItemButton b) =>
        (b.buy.ActiveSelf, b.select.ActiveSelf, b.selectsprite.ActiveSelf, b.selectedsprite.ActiveSelf);
}
