/// <summary>The scripted tutorials.</summary>
public enum TutorialID
{
    NONE = 0,
    START = 1,
    /// <summary>
    /// The number in the name plus 2: LEVEL0 is 2, LEVEL2 is 4.
    /// </summary>
    LEVEL0 = 2,
    LEVEL1 = 3,
    LEVEL2 = 4,
    SKIN = 5,
    USEWEAPON = 6,
}
