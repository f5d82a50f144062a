namespace Ruda.Vis;

/// <summary>Puts an enemy on the line of its spawn point.</summary>
public sealed class SpawnComponent : VisComponent
{
    public void Spawn(int index, float x)
    {
        var y = Visual.Context.BattleVisual.env.GetEnemySpawnPoint(index).Position.Y;
        Visual.Transform.Position = new Vector2(x, y);
    }
}
