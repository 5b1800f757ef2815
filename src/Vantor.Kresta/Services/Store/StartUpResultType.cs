/*
 * GameStoreManager casts the guard's integer codes to these values, so the numbers matter.
 */
namespace Vantor.Kresta;

/// <summary>How a log-on ended.</summary>
public enum StartUpResultType
{
    INTERNAL_ERROR = -1,
    LOGIN_SUCCESS = 500,
    EXITED = 1000,
    SWITCH_ACCOUNT = 1001,
    PERIOD_RESTRICT = 1030,
    DURATION_LIMIT = 1050,
    REAL_NAME_STOP = 9002,
}
