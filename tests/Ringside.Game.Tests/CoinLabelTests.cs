/*
 * Checks in a loaded game that the coin label prints the stored TotalCoins value without
 * separators and follows later changes to it. Both tests preset FirstTimeUser and let 5.1 s pass
 * before they rely on the label.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class CoinLabelTests
{
    [Theory]
    [InlineData(null, "0")]
    [InlineData(1234567, "1234567")]
    [InlineData(-25, "-25")]
    [InlineData(int.MaxValue, "2147483647")]
    public void Coin_label_shows_the_balance_in_plain_digits(int? coins, string text)
    {
        using var game = new GameFixture(presetKeys: s =>
        {
            s.SetInt("FirstTimeUser", 1);
            // The null row leaves the key unset, so it covers a save without a balance.
            if (coins is int c)
                s.SetInt("TotalCoins", c);
        });
        game.Load();
        game.AdvanceSeconds(5.1);
        Assert.Equal(text, game.Component<UiLabel>("CoinLabel").Text);
    }

    [Fact]
    public void Coin_label_follows_a_change_on_the_next_frame()
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1));
        game.Load();
        game.AdvanceSeconds(5.1);
        game.Keys.SetInt("TotalCoins", 300);
        game.Frame();
        Assert.Equal("300", game.Component<UiLabel>("CoinLabel").Text);
    }
}
