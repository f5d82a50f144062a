/*
 * Names the labels under which DbEntities asks for its entities.
 */
namespace Ruda.Server;

public static class Const
{
    public static class DbEntity
    {
        public const string World = "world";
        public const string Player = "player";
    }
}
