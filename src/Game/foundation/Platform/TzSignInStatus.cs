/*
 * The answer to a sign-in; authenticate sets isSignedIn only on Success.
 */
namespace Brumhall.Game;

public enum TzSignInStatus
{
    Success,
    Canceled,
    Failed,
}
