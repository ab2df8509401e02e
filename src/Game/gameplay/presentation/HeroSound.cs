/*
 * Keeps one clip string per hero moment in public fields preset from GameSounds. Each play method
 * reads its field at the moment of the call and passes it to GamePlayHooks.Sound, so a clip
 * swapped on this component is used from the next call on.
 */
using Platform.Scenes;

/// <summary>The hero's sound clips, each played once at full volume.</summary>
public sealed class HeroSound : Component
{
    public string attackDefaul = GameSounds.HeroAttack;
    public string soundAddPower = GameSounds.HeroAddPower;
    public string soundGetDamage = GameSounds.HeroDamage;
    public string soundUp = GameSounds.HeroJump;
    public string soundDown = GameSounds.HeroLand;
    public string soundWin = GameSounds.HeroWin;
    public string soundLose = GameSounds.HeroLose;
    public string soundGetItem = GameSounds.HeroGetItem;

    /// <summary>
    /// The attack clip has no play method here: this only hands out the field's current value, and
    /// reading it makes no sound.
    /// </summary>
    public string AttackDefaul => attackDefaul;

    public void PlaySoundAddPower() => GamePlayHooks.Sound(soundAddPower);
    public void PlaySoundGetDamage() => GamePlayHooks.Sound(soundGetDamage);
    public void PlaySoundUp() => GamePlayHooks.Sound(soundUp);
    public void PlaySoundDown() => GamePlayHooks.Sound(soundDown);
    public void PlaySoundWin() => GamePlayHooks.Sound(soundWin);
    public void PlaySoundLose() => GamePlayHooks.Sound(soundLose);
    public void PlaySoundGetItem() => GamePlayHooks.Sound(soundGetItem);
}
