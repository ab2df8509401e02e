/*
 * Picks the bot's next press while the home screen, or one of the screens opened from it, is on
 * top. NewHomeVisit rolls a set of errands into _planned; each call of Home then starts the first
 * planned errand that is ready, and presses the start button once none is left to run. The screen
 * an errand opens has its own method here, which Screen calls on each decision while that screen
 * is on top. Such a method returns a single press or a wait, so longer visits unfold over repeated
 * calls, with _done and the two rolls as memory until NewTop resets them.
 */
using Platform.UI;

/// <summary>What the bot does at home and on the screens home opens, the way a player looks in between levels.</summary>
public sealed partial class ScreenTargets
{
    /// <summary>
    /// Each errand is its own bit, so one field holds the whole plan: Daily and Spin together are 1
    /// + 4 = 5.
    /// </summary>
    [Flags]
    private enum Errand
    {
        None = 0,
        Daily = 1,
        Quests = 2,
        Spin = 4,
        Lucky = 8,
        Skins = 16,
        Library = 32,
        Settings = 64,
    }

    /// <summary>
    /// NewTop leaves this alone, unlike _done, so the plan outlasts the screens that errands open.
    /// </summary>
    private Errand _planned;

    /// <summary>The bot has come home: it decides, by its habits, what it will look at before it plays on.</summary>
    public void NewHomeVisit()
    {
        WinsSinceHome = 0;
        _planned = Errand.None;
        // This stands after the two resets, so a persona that never goes home for its wins still
        // drops an old plan and then heads straight for the start button.
        if (_persona.HomeEveryWins == int.MaxValue) return;
        // Every errand has its own roll, so a visit may plan none, some or all of them.
        if (_random.NextDouble() < _persona.DailyChance) _planned |= Errand.Daily;
        if (_random.NextDouble() < _persona.QuestChance) _planned |= Errand.Quests;
        if (_random.NextDouble() < _persona.SpinChance) _planned |= Errand.Spin;
        if (_random.NextDouble() < _persona.LuckyChance) _planned |= Errand.Lucky;
        if (_random.NextDouble() < _persona.SkinChance) _planned |= Errand.Skins;
        if (_random.NextDouble() < _persona.LibraryChance) _planned |= Errand.Library;
        if (_random.NextDouble() < _persona.SettingsChance) _planned |= Errand.Settings;
    }

    private BotChoice Home(HomeFrame home)
    {
        // Without a data manager there is nothing to judge readiness by, so errands are skipped,
        // but play can still start.
        var player = DataManager.HasInstance ? DataManager.Instance!.PlayerData : null;
        if (player is not null)
        {
            // The order of these checks is the order of the visit. The readiness argument is
            // worked out before RunErrand looks at the plan, so it runs on each call even for
            // errands not planned.
            if (RunErrand(Errand.Daily, DailyReady(), home.btn_DailyReward) is { } daily) return daily;
            if (RunErrand(Errand.Quests, player.QuestMSave.HasReward(), home.btn_Quest) is { } quests) return quests;
            if (RunErrand(Errand.Spin, player.SpinSave.CanGetFree(), home.btn_Spin) is { } spin) return spin;
            var keys = player.GetItemSaveByItemId(ItemID.KEY).amount;
            if (RunErrand(Errand.Lucky, keys >= LuckyPrizeFrame.AMOUNT_GET_REWARD, home.btn_LuckyPrize) is { } lucky) return lucky;
            if (RunErrand(Errand.Skins, true, home.btn_Skin) is { } skins) return skins;
            if (RunErrand(Errand.Library, true, home.btn_Library) is { } library) return library;
            if (RunErrand(Errand.Settings, true, home.btn_Setting) is { } settings) return settings;
        }
        return _reach.CanPress(home.BtnStart) ? BotChoice.Press(home.BtnStart!) : BotChoice.Wait;
    }

    // An errand planned for this visit, whose screen has something for the player, is run once.
    private BotChoice? RunErrand(Errand errand, bool ready, Button? opens)
    {
        // An errand that is not ready or whose button is covered keeps its bit, so a later call
        // can still run it.
        if ((_planned & errand) == 0 || !ready || !_reach.CanPress(opens)) return null;
        // With 5 planned (Daily and Spin), running Daily leaves 4, so the next call passes on to
        // Spin.
        _planned &= ~errand;
        return BotChoice.Press(opens!);
    }

    private static bool DailyReady()
    {
        // The status is asked of the type, not of an open frame, so this works before the daily
        // screen is shown.
        for (var i = 0; i < 7; i++)
            if (DailyFrame.GetStatus(i) == DailyFrame.Status.ACTIVE) return true;
        return false;
    }

    private BotChoice Daily(DailyFrame daily)
    {
        for (var i = 0; i < daily.lstDailyView.Count; i++)
        {
            var day = daily.lstDailyView[i];
            if (day.status == DailyFrame.Status.ACTIVE && _reach.CanPress(day.btn_Buy)) return BotChoice.Press(day.btn_Buy!, reward: true);
        }
        return Leave(daily);
    }

    private BotChoice Quests(QuestFrame quests)
    {
        if (quests.myScroller is { } list)
        {
            var rows = list.VisibleRows;
            // Only rows now visible are looked at, and one finished, unclaimed quest is claimed
            // per call; rows of another kind or without a save are passed over.
            for (var i = 0; i < rows.Count; i++)
                if (rows[i] is QuestView { questSave: { } q } row && q.FinishQuest() && !q.Received && _reach.CanPress(row.btn_Claim))
                    return BotChoice.Press(row.btn_Claim!, reward: true);
        }
        if (!Has(Done.Achievements) && _reach.CanPress(quests.btn_Achievements))
        {
            // Set before the press, so that further calls on this same screen leave instead of
            // pressing again.
            _done |= Done.Achievements;
            return BotChoice.Press(quests.btn_Achievements!);
        }
        return Leave(quests);
    }

    private BotChoice Spin(SpinFrame spin)
    {
        if (spin.isWheel && spin.tween is { IsActive: true }) return BotChoice.Wait; // the wheel turns to its prize
        if (!spin.isWheel && spin.canGetFree && _reach.CanPress(spin.btn_FreeSpin)) return BotChoice.Press(spin.btn_FreeSpin!, reward: true);
        // _rollA stays fixed while this screen is on top. A fresh roll per call would wear down a
        // refusal: at a chance of 0.2, a roll of 0.6 declines every time it is asked.
        if (!spin.isWheel && !Has(Done.Advert) && _rollA < _persona.AdvertChance && _reach.CanPress(spin.btn_AdsSpin))
        {
            _done |= Done.Advert;
            return BotChoice.Press(spin.btn_AdsSpin!);
        }
        return Leave(spin);
    }

    private BotChoice Skins(SkinFrame skins)
    {
        if (!DataManager.HasInstance || skins.myScroller is not { } list) return Leave(skins);
        var player = DataManager.Instance!.PlayerData;
        var rows = list.VisibleRows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not SkinFloorShow row) continue;
            if (SkinChoice(row.skinView1, player) is { } a) return a;
            if (SkinChoice(row.skinView2, player) is { } b) return b;
            if (SkinChoice(row.skinView3, player) is { } c) return c;
        }
        return Leave(skins);
    }

    // On one card: take a skin its level has earned, buy one the coins cover, wear one owned, or try one for an advert.
    private BotChoice? SkinChoice(SkinView? card, PlayerData player)
    {
        if (card?.Model is not { } skin || skin.itemID == player.SkinID) return null;
        // UnLockSkin makes every skin count as owned, whatever its item amount.
        var owned = player.GetItemSaveByItemId(skin.itemID).amount > 0 || player.UnLockSkin;
        if (!owned)
        {
            var price = skin.price;
            if (price.Type == Price.PriceType.LEVEL && player.Level >= price.LevelDetail && _reach.CanPress(card.btn_Level))
                return BotChoice.Press(card.btn_Level!, reward: true);
            if (!Has(Done.SkinBought) && price.Type == Price.PriceType.ITEMSTACK && player.Enought(price.ItemStackDetail) && _reach.CanPress(card.btn_Buy))
            {
                _done |= Done.SkinBought;
                return BotChoice.Press(card.btn_Buy!);
            }
            // _rollB decides trying and _rollA decides wearing, so the two habits do not move
            // together.
            if (!Has(Done.SkinTried) && _rollB < _persona.AdvertChance && _reach.CanPress(card.btn_TrySkin))
            {
                _done |= Done.SkinTried;
                return BotChoice.Press(card.btn_TrySkin!);
            }
            return null;
        }
        if (!Has(Done.SkinWorn) && _rollA < 0.5 && _reach.CanPress(card.btn_Char))
        {
            _done |= Done.SkinWorn;
            return BotChoice.Press(card.btn_Char!);
        }
        return null;
    }

    private BotChoice Library(LibraryFrame library)
    {
        if (!Has(Done.Library) && library.myScroller is { } list)
        {
            // Set before the search, so a visit gets one attempt even when no row has a button in
            // reach; the next call leaves.
            _done |= Done.Library;
            var rows = list.VisibleRows;
            var pick = rows.Count == 0 ? 0 : _random.Range(0, rows.Count);
            for (var k = 0; k < rows.Count; k++)
            {
                // The search starts at a random row and wraps round: with 5 rows and a pick of 3
                // it looks at 3, 4, 0, 1, 2.
                _reach.Collect(rows[(pick + k) % rows.Count].SceneObject, _buttons);
                if (_buttons.Count > 0) return BotChoice.Press(_buttons[_random.Range(0, _buttons.Count)]);
            }
        }
        return Leave(library);
    }

    // Half the players who open the settings go on to the rating screen.
    private BotChoice Settings(SettingFrame settings) =>
        _rollA < 0.5 && _reach.CanPress(settings.btn_ShowRate) ? BotChoice.Press(settings.btn_ShowRate!) : Leave(settings);

    // Half decline the rating by closing it; the others give it top marks and confirm. (A low mark would be
    // thanked with the level's floating notice, which the home scene does not have: the game logs that.)
    private BotChoice Rate(RatePanel rating)
    {
        if (_rollA < 0.5) return Leave(rating);
        // Rating takes more than one call: while btn_Rate is out of reach the top star is pressed,
        // and a later call confirms once the button can be pressed.
        if (_reach.CanPress(rating.btn_Rate)) return BotChoice.Press(rating.btn_Rate!);
        // The highest Index wins, whatever the list order; an empty list leaves null and the
        // screen is left.
        RateStar? top = null;
        foreach (var star in rating.lstRateStar)
            if (top is null || star.Index > top.Index) top = star;
        return top is not null && _reach.CanPress(top.btn_OnSelect) ? BotChoice.Press(top.btn_OnSelect!) : Leave(rating);
    }
}
