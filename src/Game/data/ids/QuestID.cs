/// <summary>Quest kinds: values below 100 are daily quests, values from 201 achievements.</summary>
public enum QuestID
{
    NONE = 0,
    LOGIN = 1,
    LEVEL = 2,
    WATCHADS = 3,
    QUESTCHAR = 4,
    PASSLEVEL_500 = 201,
    CLAIM_DAILY = 202,
    OWN_SKIN = 203,
}
