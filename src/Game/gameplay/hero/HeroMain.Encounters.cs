using System.Numerics;
using Brim.Base.Events;
using Platform.Scenes;
using Platform.Tweens;

public sealed partial class HeroMain
{
    /// <summary>Called by the floor after entry: meets its occupants, then tells the level manager the floor is clear.</summary>
    public void HandleFloor()
    {
        if (Floor is not FloorEnemy floor) return;
        status = Status.ACTION;
        HandleCharFace(floor, _floorCleared);
    }

    private void FloorCleared()
    {
        status = Status.IDLE;
        if (GamePlayManager.HasInstance) GamePlayManager.Instance!.AffterClearFloor();
    }

    /// <summary>Meets the occupants of <paramref name="floorE"/> one after another, then runs <paramref name="callback"/>.</summary>
    public void HandleCharFace(FloorEnemy floorE, Action callback)
    {
        _meeting = floorE;
        _afterFloor = callback;
        MeetNext();
    }

    private void MeetNext()
    {
        var face = _meeting?.CharFace;
        if (face is null)
        {
            var done = _afterFloor;
            _meeting = null;
            _afterFloor = null;
            done?.Invoke();
            return;
        }
        _met = face;
        ActionDetail(face, _occupantMet);
    }

    private void OccupantMet()
    {
        if (status != Status.ACTION || _meeting is not { } floorE || _met is not { } face) return;
        hr_Rig?.DOAnimIDLE(0, true, null);
        floorE.RemoveChase(face);
        EventDispatcher.Dispatch(new EventKey.QuestEvent(QuestID.QUESTCHAR, 1, face.CharID));
        tween?.Kill();
        tween = _pause = Engine.Tweens.DelayedCall(NEXT_OCCUPANT_DELAY, _meetNext, realTime: true, _pause).SetLink(this);
    }

    public void ActionDetail(CharBase charG, Action callBack)
    {
        switch (charG)
        {
            case EnemyNormal enemy: Action_Attack(enemy, callBack); break;
            case Weapon weapon: Action_Weapon(weapon, callBack); break;
            case Harmful harmful: Action_Harmful(harmful, callBack); break;
            case CharWin condition: Action_Condition(condition, callBack); break;
            case CharItem item: Action_Item(item, callBack); break;
        }
    }

    public void Action_Attack(EnemyNormal enemy, Action callback)
    {
        if (FightsFromAfar()) AttackEnemy(enemy, callback);
        else
        {
            _approached = enemy;
            _afterApproach = callback;
            MoveTarget(enemy.Transform.LocalPosition + FigureReach.StandOff(this, enemy, spaceTargetE), _attackApproached);
        }
    }

    private void AttackApproached()
    {
        var enemy = _approached;
        var after = _afterApproach;
        _approached = null;
        _afterApproach = null;
        if (enemy is not null && after is not null) AttackEnemy(enemy, after);
    }

    private bool FightsFromAfar() =>
        Weapon == CharID.DARTS || (Weapon != CharID.NONE && DataManager.HasInstance && DataManager.Instance!.GetCharByCharID(Weapon) is Weapon { atRange: true });

    public void AttackEnemy(EnemyNormal charCompare, Action callback)
    {
        var anim = hr_Rig?.AnimATK ?? "attack_3";
        var sound = hr_Sound?.AttackDefaul ?? "";
        if (Weapon != CharID.NONE && DataManager.HasInstance && DataManager.Instance!.GetCharByCharID(Weapon) is Weapon held)
        {
            var name = held.NameATK;
            if (name.Length > 0) anim = name;
            if (held.AttackSound.Length > 0) sound = held.AttackSound;
        }
        var enemy = charCompare;
        if (EncounterMath.Beats(Cur_Power, enemy.power))
        {
            _struck = enemy;
            _blowSound = sound;
            _afterBlow = callback;
            if (hr_Rig is not null) hr_Rig.SetAnimAttack(0, anim, false, _blowLanded, _struckDown);
            else { BlowLanded(); StruckDown(); }
            enemy.AttackLoser(TIME_DELAY_ATTACK);
            return;
        }
        LoseTo(enemy, anim);
    }

    // Apart from AttackEnemy so that the closures of a lost fight are made only when a fight is lost, not
    // at the start of every attack.
    private void LoseTo(EnemyNormal enemy, string anim)
    {
        // The counter-attack is queued before the enemy strikes, so a strike that lands at once still ends in the lose pose.
        tween?.Kill();
        tween = Engine.Tweens.DelayedCall(TIME_DELAY_ATTACK, () => hr_Rig?.SetAnim(0, anim, false), realTime: true).SetLink(this);
        var hit = false;
        enemy.AttackWin(this, () =>
        {
            if (hit) return;
            hit = true;
            GamePlayHooks.Shake();
            SetUpLoser();
            TakeFinalBlow();
            Cur_Power = 0;
            txtPower?.Show(0, POWER_COUNT_TIME);
            if (GamePlayManager.HasInstance) GamePlayManager.Instance!.SetUpLoser();
        });
    }

    private void BlowLanded()
    {
        if (_struck is not { } enemy) return;
        GamePlayHooks.Sound(_blowSound);
        SpawnHitEffect(enemy);
    }

    private void StruckDown()
    {
        var enemy = _struck;
        var after = _afterBlow;
        _struck = null;
        _afterBlow = null;
        if (enemy is null) return;
        enemy.Die();
        AddPower(enemy.power);
        after?.Invoke();
    }

    private void SpawnHitEffect(EnemyNormal enemy)
    {
        if (GameServices.Of(Engine).GamePlay.EffectHitEnemy is not { } fx || !enemy.IsAlive()) return;
        // The spark bursts where it is set down, at the enemy's feet; the offset's angle is drawn after the
        // burst and moves the spark only once its particles are out, as when each blow made its own spark.
        var spark = LevelEffects.PlayAt(LevelEffects.Kept(enemy, fx.Path), enemy.Transform.Position);
        if (spark is null) return;
        var angle = Engine.Random.Range(0f, MathF.Tau);
        spark.Transform.Position = enemy.Transform.Position + 0.5f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    public void Action_Weapon(Weapon weapon, Action callback)
    {
        // One weapon is walked to at a time: the one in hand and what follows wait in fields, for static
        // steps made once for every hero (the hero is built anew each level).
        _weaponSought = weapon;
        _afterWeapon = callback;
        MoveTarget(weapon.Transform.LocalPosition + spaceTarget, static h => ((HeroMain)h).ReachWeapon());
    }

    private void ReachWeapon() => PlayGetItem(static h => ((HeroMain)h).TakeWeapon());

    private void TakeWeapon()
    {
        var weapon = _weaponSought!;
        var callback = _afterWeapon!;
        _weaponSought = null;
        _afterWeapon = null;
        hr_Sound?.PlaySoundGetItem();
        AddPower(weapon.power);
        Equip(weapon);
        callback();
        weapon.Equipment();
    }

    public void Action_Harmful(Harmful harmful, Action callback)
    {
        // As with a weapon: the trap walked to and what follows wait in fields, for static steps made once.
        _harmSought = harmful;
        _afterHarm = callback;
        MoveTarget(harmful.Transform.LocalPosition + spaceTarget, static h => ((HeroMain)h).ReachHarm());
    }

    private void ReachHarm()
    {
        var harmful = _harmSought!;
        if (EncounterMath.Hurts(harmful.power))
        {
            hr_Sound?.PlaySoundGetDamage();
            GamePlayHooks.Shake();
            EventDispatcher.Dispatch(new EventKey.EventGetDame());
            if (hr_Rig is not null) hr_Rig.DOAnimHit(0, false, static h => ((HeroMain)h).ApplyHarm(), this);
            else ApplyHarm();
        }
        else ApplyHarm();
        harmful.Harm();
    }

    // Run at once or when the hit has played; what follows may walk to the next trap, so the fields are let go first.
    private void ApplyHarm()
    {
        var harmful = _harmSought!;
        var callback = _afterHarm!;
        _harmSought = null;
        _afterHarm = null;
        if (harmful.IsMutible) Mutible(harmful.power / 10f);
        else AddPower(harmful.power);
        callback();
    }

    public void Action_Condition(CharWin condition, Action callBack)
    {
        // The lock walked to waits in a field, for static steps made once; what follows is the level's end or the idle pose.
        _conditionSought = condition;
        MoveTarget(condition.Transform.LocalPosition + spaceTarget, static h => ((HeroMain)h).ReachCondition());
    }

    private void ReachCondition()
    {
        var index = _conditionSought!.CharID == CharID.PRINCESS ? 0 : 1;
        if (hr_Rig is not null) hr_Rig.DOAnimUnLock(index, 0, false, static h => ((HeroMain)h).Unlocked(), this);
        else Unlocked();
    }

    private void Unlocked()
    {
        var condition = _conditionSought!;
        if (condition.GetWin(this, null))
        {
            SetUpWin();
            if (GamePlayManager.HasInstance) GamePlayManager.Instance!.SetUpWin();
        }
        else SetUpIdle();
    }

    public void Action_Item(CharItem item, Action callback)
    {
        _itemSought = item;
        _afterItem = callback;
        MoveTarget(item.Transform.LocalPosition + spaceTarget, static h => ((HeroMain)h).ReachItem());
    }

    private void ReachItem() => PlayGetItem(static h => ((HeroMain)h).TakeItem());

    private void TakeItem()
    {
        var item = _itemSought!;
        var callback = _afterItem!;
        _itemSought = null;
        _afterItem = null;
        hr_Sound?.PlaySoundGetItem();
        item.GetItem(this, callback);
    }

    private void PlayGetItem(Action<object> done)
    {
        if (hr_Rig is not null) hr_Rig.DOAnimGetItem(0, false, done, this);
        else done(this);
    }

    public void AddPower(int power)
    {
        if (power >= 1) hr_Sound?.PlaySoundAddPower();
        Cur_Power = EncounterMath.Add(Cur_Power, power, out var dies);
        if (dies) status = Status.DIE;
        txtPower?.Show(Cur_Power, POWER_COUNT_TIME);
        if (!dies) return;
        SetUpLoser();
        if (GamePlayManager.HasInstance) GamePlayManager.Instance!.SetUpLoser();
    }

    /// <summary>Multiplies the power, rounding down; never ends the level, even at 0.</summary>
    public void Mutible(float mutible)
    {
        if (Cur_Power == 0) return;
        Cur_Power = EncounterMath.MultiplyByFactor(Cur_Power, mutible);
        txtPower?.Show(Cur_Power, POWER_COUNT_TIME);
    }

    /// <summary>A weapon granted by the game panel after a rewarded advert; works in any status.</summary>
    public void GetWeapon(Weapon weapon, int power)
    {
        hr_Sound?.PlaySoundGetItem();
        AddPower(power);
        Equip(weapon);
    }

    private void Equip(Weapon weapon)
    {
        if (weapon.IsLeftHarnd) Weapon_II = weapon.CharID;
        else Weapon = weapon.CharID;
        hr_Rig?.AddSkin(weapon.NameWeapon);
    }
}
