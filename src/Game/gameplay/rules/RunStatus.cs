/// <summary>Where a level attempt stands.</summary>
public enum RunStatus
{
    /// <summary>The player may pick a floor.</summary>
    Playing,
    Won,
    Lost,
    /// <summary>The hero can never finish: no floor can be entered, or it stands before an occupant no rule covers.</summary>
    Stuck,
}
