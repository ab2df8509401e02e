/// <summary>Items of the inventory. Skin n is 10 + n; 5 to 9 name no item. Stored as numbers in the save.</summary>
public enum ItemID
{
    NONE = 0,
    COIN = 1,
    REMOVEADS = 2,
    UNLOCKSKINS = 3,
    KEY = 4,
    Skin_0 = 10, Skin_1, Skin_2, Skin_3, Skin_4, Skin_5, Skin_6, Skin_7, Skin_8, Skin_9,
    Skin_10 = 20, Skin_11, Skin_12, Skin_13, Skin_14, Skin_15, Skin_16, Skin_17, Skin_18, Skin_19,
    Skin_20 = 30, Skin_21, Skin_22, Skin_23, Skin_24, Skin_25, Skin_26, Skin_27, Skin_28, Skin_29,
    Skin_30 = 40, Skin_31, Skin_32, Skin_33, Skin_34, Skin_35, Skin_36, Skin_37, Skin_38, Skin_39,
}
