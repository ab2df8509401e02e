using Platform.UI;

/// <summary>What the bot does on one look: press a button, play the level, or wait.</summary>
public enum BotChoiceKind
{
    Wait,
    Press,
    PlayLevel,
}

/// <summary>One decision of the bot; a press that takes a reward (a claim, a pick, a free spin) says so.</summary>
public readonly struct BotChoice
{
    private BotChoice(BotChoiceKind kind, Button? button, bool reward)
    {
        Kind = kind;
        Button = button;
        Reward = reward;
    }

    public BotChoiceKind Kind { get; }
    public Button? Button { get; }
    public bool Reward { get; }

    public static BotChoice Wait => default;
    public static BotChoice PlayLevel => new(BotChoiceKind.PlayLevel, null, false);
    public static BotChoice Press(Button button, bool reward = false) => new(BotChoiceKind.Press, button, reward);
}
