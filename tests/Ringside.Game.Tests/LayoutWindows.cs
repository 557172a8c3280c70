namespace Ringside.Game.Tests;

/// <summary>The window shapes every screen must fit: 16:9, 9:16, narrower than 9:16 and wider than 16:9.</summary>
public static class LayoutWindows
{
    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 720, 1280 }, { 500, 1150 }, { 1800, 540 } };
}
