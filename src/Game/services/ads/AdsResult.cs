/*
 * Tells callers how an ad request ended, independently of the host's type.
 */
namespace Vt.Sl;

public enum AdsResult
{
    Failed,
    Skipped,
    Finished,
}
