namespace Limbclash.Game.State;

/// <summary>A body part; the twelve parts are 1 to 12 and a fighter's part list is indexed by value minus one. All is never a part. Names and values are part of the save format.</summary>
public enum TypeBody
{
    All = 0,
    Head = 1,
    Neck = 2,
    Body = 3,
    Hip = 4,
    Arm_Up = 5,
    Arm_Down = 6,
    Arm_Up_Left = 7,
    Arm_Down_Left = 8,
    Leg_Up = 9,
    Leg_Down = 10,
    Leg_Up_Left = 11,
    Leg_Down_Left = 12,
}
