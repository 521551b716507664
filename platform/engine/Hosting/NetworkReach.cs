/*
 * Tells how a host reaches the network; an unset value reads as None.
 */
namespace Tresk.Engine;

public enum NetworkReach
{
    None,
    CarrierData,
    LocalArea,
}
