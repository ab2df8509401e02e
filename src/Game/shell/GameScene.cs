/// <summary>The three scenes of the game, by build index and by name.</summary>
public static class GameScene
{
    public static class ByIndex
    {
        public const int Logo = 0;
        public const int Home = 1;
        public const int Game = 2;
    }

    public static class ByName
    {
        public const string Logo = "Logo";
        public const string Home = "Home";
        public const string Game = "Game";
    }
}
