/*
 * Tells in LocalServerResponse.Code whether a request succeeded or how it failed.
 */
namespace Ruda.Server;

public static class LocalServerResponseCode
{
    public const int Ok = 0;
    public const int LocalValidationFail = 1;
    public const int ServerActionFail = 2;
    public const int NetworkError = 3;
}
