/// <summary>Told of every occupant met during a visit, for a readable account of a play.</summary>
public interface IEncounterTrace
{
    /// <param name="occupant">The occupant met.</param>
    /// <param name="rule">The rule applied.</param>
    /// <param name="powerBefore">The hero's power before.</param>
    /// <param name="powerAfter">The hero's power after.</param>
    /// <param name="result">What happened, in a few words ("beaten", "loses", "key flies to the lock on floor 2", …).</param>
    void Met(in PlayOccupant occupant, EncounterRule rule, int powerBefore, int powerAfter, string result);
}
