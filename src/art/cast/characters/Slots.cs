namespace Daduvu.Art;

/// <summary>The bones of a playable character that take equipment. None is turned or scaled at rest.</summary>
public static class Slots
{
    public const string Hat = "Rig Hat", Orlima = "Rig Orlima", Face = "Rig Face", Back = "Rig Back", Neck = "Rig NeckSlot";
    public const string LeftMitten = "Rig L Mittens", RightMitten = "Rig R Mittens";
    public const string LeftHold = "Rig L Hold", RightHold = "Rig R Hold";
    public const string LeftFoot = "Rig L Foot", RightFoot = "Rig R Foot";
}
