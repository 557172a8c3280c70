namespace Ringside.Game;

/// <summary>The configuration kit's screen states; only the argument of two advert entry points.</summary>
public enum GameState
{
    MENU = 1,
    GAME_PLAY = 2,
    LEVEL_COMPLETE = 3,
    LEVEL_FAIL = 4,
    SETTINGS = 5,
    STORE_PAGE = 6,
    LEVEL_SELECTION = 7,
    OTHERS = 8,
}
