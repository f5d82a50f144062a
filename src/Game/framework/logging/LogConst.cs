/*
 * Numbers the log sections that LogService filters by. Its int mask gives each section one bit, so
 * Battle, 2, is switched by 1 << 2 = 4. Numbers must stay distinct and within 0 to 31: C# takes
 * the shift count modulo 32, so 32 would share the bit of General.
 */
namespace Ruda;

/// <summary>The log sections of the game.</summary>
public abstract class LogConst : Vt.Cons.Log
{
    public const int General = 0;
    public const int Boot = 1;
    public const int Battle = 2;
    public const int Session = 3;
    public const int Effects = 4;
    public const int Visual = 5;
    public const int Serialization = 6;
    public const int LocalServer = 7;
    public const int Tmp = 8;
    public const int Tutorial = 9;
    public const int Evaluator = 10;
    public const int Ruda = 11;
    public const int Ui = 12;
    public const int Iap = 13;
    public const int Shop = 14;
    public const int Exponea = 15;
    public const int AppsFlyer = 16;
    public const int Net = 17;
    public const int Root = 18;
    public const int Experiments = 19;
    public const int Ads = 20;
    public const int Timers = 21;
    public const int Messages = 22;
    public const int Ecs = 23;
    public const int Skills = 24;
    public const int Res = 25;
    public const int Ra = 26;
    public const int Quest = 27;
    public const int Audio = 28;
    /// <summary>
    /// Bits 30 and 31 are the last ones free.
    /// </summary>
    public const int Trinkets = 29;
}
