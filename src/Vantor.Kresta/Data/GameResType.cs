/*
 * Resource ids, 1000 to 1003, that key the wallet.
 */
namespace Vantor.Kresta;

public enum GameResType { Gold = 1000, Wood, Rock, Diamond }
