/*
 * Sent as its number, 0 to 9 by position: append only.
 */
namespace Ostra;

public enum LoginType
{
    TYPE_NULL, TYPE_WX, TYPE_QQ, TYPE_FACEBOOK, TYPE_MSDK, TYPE_AliGame, TYPE_Downjoy, TYPE_Vivo, TYPE_AliPay, TYPE_Common,
}
