/*
 * Each test wins a small level through the LevelUiHost base, attaches an AutoPlayer to the win
 * screen, and runs the host until the popup over it has closed. The level number and the keys
 * already held are set before the win, since they bring up the popup under test.
 */
using Game.Tests.LevelUi;

namespace Game.Tests.Autoplay;

/// <summary>
/// The bot on the level's result screens with the game's own popups over them: it answers what is on
/// top, and never presses a button that another screen covers.
/// </summary>
public sealed class BotScreensTests : LevelUiHost
{
    private static readonly LevelData OneEnemy = Level(35, T(F((CharID.E_NORMAL, 1))));

    public BotScreensTests() : base(shippedPopups: true) { }

    /// <summary>
    /// The win is set up directly, without a fight, and the host runs just past the win beat so the
    /// result screens are up. The bot is attached last and so takes no part in the level itself.
    /// </summary>
    private AutoPlayer WinWithBot(int number)
    {
        Data.PlayerData.Level = number;
        Start(OneEnemy, number);
        Manager!.SetUpWin();
        Host.RunFor(GamePlayManager.WIN_BEAT + 0.1);
        return AutoPlayer.Attach(Engine, 1, BotPersona.LevelsOnly);
    }

    [Fact]
    public void The_milestone_gift_over_the_win_screen_is_declined_before_the_win_screen_is_used()
    {
        var bot = WinWithBot(9);
        var gift = Screen<NewSkinPopup>();
        Assert.NotNull(gift);

        var winTouchedUnderGift = false;
        Assert.True(Host.RunUntil(() =>
        {
            // Checked on each step while the gift is open. A look afterwards could not tell a
            // press made too early from the proper one that follows.
            if (gift.SceneObject.ActiveSelf && Win.IsLeaving) winTouchedUnderGift = true;
            return !gift.SceneObject.ActiveSelf;
        }, 10));

        Assert.False(winTouchedUnderGift);
        Assert.Equal(0, Amount(ItemID.Skin_15));
        Assert.True(Host.RunUntil(() => Win.IsLeaving, 10)); // then the win screen's "next" is pressed
        Assert.Equal(0, bot.Stuck);
    }

    [Fact]
    public void The_lucky_room_the_third_key_opens_is_paid_picked_three_times_and_left()
    {
        // Two keys are held and the win brings the third, which opens the room.
        Data.PlayerData.AddItem(new ItemStack(ItemID.KEY, 2));
        var bot = WinWithBot(8);
        Assert.True(Host.RunUntil(() => Screen<LuckyPrizeFrame>() is not null, 5), "the third key did not open the room");
        var room = Screen<LuckyPrizeFrame>()!;
        var coinsBefore = Coins;

        Assert.True(Host.RunUntil(() => !room.SceneObject.ActiveSelf, 30), $"the room is still open after {room.turnOpen} picks");

        Assert.Equal(LuckyPrizeFrame.AMOUNT_GET_REWARD, room.turnOpen);
        Assert.Equal(0, Keys);
        Assert.Equal(3, bot.RewardsClaimed);
        var prizes = room.lstCoin.Take(3).Sum(c => c.amount);
        // Other coins may arrive in the same time, so the gain only has to reach the sum of the
        // three prizes, and it is given up to five seconds to do so.
        Assert.True(Host.RunUntil(() => Coins - coinsBefore >= prizes, 5), "the picks' coins did not land");
    }

    private int Amount(ItemID id) => Data.PlayerData.GetItemSaveByItemId(id).amount;
}
