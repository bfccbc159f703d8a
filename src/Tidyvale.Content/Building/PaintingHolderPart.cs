namespace Tidyvale.Content.Building;

/// <summary>
/// A general paint station (<see cref="PaintingHolder"/>) over a <see cref="PaintStationPart"/>: the holder sits
/// on the colour strip's object, so showing that object shows the colours and starts the station. A swatch picks
/// the paint, the tick brings the brush, and taking up the brush starts the painting.
/// </summary>
public static class PaintingHolderPart
{
    public sealed record Parts(PaintingHolder Holder, PaintStationPart.Parts Station);

    public static Parts Build(RoomStage stage, Transform layer, PaintStationPart.Spec spec)
    {
        PaintingHolder holder = null!;
        var station = PaintStationPart.Build(stage, layer, spec, i => holder.SetPaint(i), () => holder.EnablePainting());
        holder = station.Panel.gameObject.AddComponent<PaintingHolder>();
        (holder.rubsheetManager, holder.scratchEraseProgress, holder.targetImage, holder.fadingImage) = (station.Manager, station.Meter, station.Surface, station.Preview);
        (holder.paintTick, holder.paintBucket, holder.paintIconHolder) = (station.Strip.Tick.gameObject, station.Tools, station.Panel);
        (holder.paintBrushLayer, holder.paintBucketLayer) = (station.BrushPaint, station.BucketPaint);
        (holder.paintTexture, holder.sprites, holder.colors) = (station.Textures, station.Sprites, [.. spec.Colours]);
        station.Tools.GetComponentInChildren<Dragging>(includeInactive: true)!.ItemPicked.AddConfiguredListener(holder.EnableTargetImage);
        holder.paintingComplete.AddConfiguredListener(() => station.PutAway());
        return new Parts(holder, station);
    }
}
