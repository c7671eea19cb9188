namespace Trn.Ost.Portable.Shared;

/// <summary>A mission condition that counts towards an amount.</summary>
public class MissionConditionCountableState : MissionConditionState
{
    public int amount { get; set; }
}
