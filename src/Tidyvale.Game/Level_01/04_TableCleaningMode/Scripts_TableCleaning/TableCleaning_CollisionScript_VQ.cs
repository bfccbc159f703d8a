using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>The table bin's mouth: each rotten item it takes also sparkles at the bin.</summary>
public sealed class TableCleaning_CollisionScript_VQ : DustbinTrigger
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (transform.parent?.GetComponent<Dustbin>() is not { } bin) base.OnTriggerEnter2D(other);
        else if (bin.Take(other.gameObject)) TableCleaning_Tidyvale.instance!.DustBin_OBJS[TableNames.BinBurst].GetComponent<Engine.Effects.ParticleSystem>()?.Play();
    }
}
