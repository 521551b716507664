using Tresk.Engine;

namespace Tresk;

/// <summary>An amount of one resource, written as "gold:100".</summary>
[Serializable]
public class ResCost
{
    public string? CostType;
    public int CostValue;

    public ResCost(string? costType, int costValue) => SetValue(costType, costValue);

    /// <summary>A text without a colon is logged and gives the type "none".</summary>
    public ResCost(string? costStr) : this("none", 0)
    {
        if (costStr?.Split(':', 2) is [var type, var amount])
            SetValue(type, NumberTuple.ParseOrZero<int>(amount));
        else
            Log.Exception(new FormatException($"\"{costStr}\" is not a cost of the form type:amount."));
    }

    // For the asset serializer.
    private ResCost()
    {
    }

    public static ResCost FromString(string? costStr) => new(costStr);

    public static ResCost ScaleResCost(ResCost originCost, int scale) =>
        new(originCost.CostType, unchecked(scale * originCost.CostValue));

    public void SetValue(string? costType, int costValue) => (CostType, CostValue) = (costType, costValue);

    public bool IsFree() => CostValue <= 0;

    public override string ToString() => string.Format("{0}:{1}", CostType, CostValue);
}
