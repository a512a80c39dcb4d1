/*
 * Network states an IPlatform reports and AppFacts passes on unchanged.
 */
namespace PutAway.Engine;

public enum InternetReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
