/*
 * Builds the tray's tools and stores each as a list on _mode, with the holder at index 0 and the
 * animated object at index 1. The actions passed to Plain, Handled or Holder are the steps that
 * follow a tool's move-out, and they chain one tool to the next. While a clip runs, its timed
 * events call methods by name on an AnimationCompleted_TC_VQ relay, whose controller is _mode.
 * BuildTools therefore needs BuildMode to have run first.
 */
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Engine.Animation;
using Tidyvale.Game.Level_01.Table;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;

namespace Tidyvale.Content.Scenes.KitchenModes.Table;

/// <summary>The table's seven tools, each waiting in its holder on the tray, with the clips their steps play.</summary>
public sealed partial class TableModeScene
{
    private void BuildTools()
    {
        var m = _mode;
        // Tweezer and scissors: a dragged handle with the animated tool inside it, which runs one clip per pick or cut.
        var tweezer = Handled(0, TableArt + "Tweezer.svg", TableNames.MoveOut_TweezerOBJ, new Vector2(0.8f, 2.4f), m.MoveIN_DragItem_2, m.ActivateTrue_BubblesOnTableSet);
        // Makes four clips, one for each entry of InsectsAt. The event sits at the clip's full 0.7
        // s, so clip 1 ends by calling Tweezer_Animation1_Completed. These names are put together
        // as text, so the compiler won't catch a renamed handler as it does with nameof.
        Clips(tweezer[1], Enumerable.Range(1, 4).Select(k =>
            Working(TableNames.TweezerClip(k), 0.7f, swing: 18f).Event(0.7f, $"Tweezer_Animation{k}_Completed")).ToArray());
        m.Tweezer_OBJS = tweezer;

        var scissors = Handled(2, TableArt + "Scissors.svg", TableNames.MoveOut_ScissorOBJ, new Vector2(2.4f, 1.4f), m.SetActiveTrue_BoxColliders_CushionCleans);
        // The first clip works on cushion 3, with cover events at 0.4 and 0.6 s, and the second on
        // cushion 2 at 0.5 s. Both report completion at 1.0 s, their full length.
        Clips(scissors[1],
            Working(TableNames.ScissorAnimation1_TC_VQ, 1.0f, swing: 20f)
                .Event(0.4f, nameof(AnimationCompleted_TC_VQ.CushionClean3_Cover1_ColorOff))
                .Event(0.6f, nameof(AnimationCompleted_TC_VQ.CushionClean3_Cover2_ColorOff))
                .Event(1.0f, nameof(AnimationCompleted_TC_VQ.ScissorAnimation_1_AnimationCompleted)),
            Working(TableNames.ScissorAnimation2_TC_VQ, 1.0f, swing: 20f)
                .Event(0.5f, nameof(AnimationCompleted_TC_VQ.CushionClean2_Cover1_ColorOff))
                .Event(1.0f, nameof(AnimationCompleted_TC_VQ.ScissorAnimation_2_AnimationCompleted)));
        m.Scissor_OBJS = scissors;
        m.Hand_Indications = Slots((TableNames.ScissorsHand, HintOf(scissors[TableNames.Holder])));

        // The soap counts foam spots with its collider; the others play one clip once dropped.
        var soap = Plain(1, RoomLayout.Tools + "Sponge.svg", TableNames.MoveOut_SoapTool, m.MoveIN_DragItem_3);
        // The trigger is a child of the sponge, so it travels with the drag and meets the foam
        // spots' colliders from BuildDirt.
        Trigger(soap[1].transform, TableCleaningManager_VQ.SoapTrigger, Vector3.Zero, new Vector2(1.0f, 0.8f)).AddComponent<TableCleaning_CollisionScript2_VQ>();
        m.SoapTool_OBJS = soap;

        var brush = Plain(5, WallArt + "ScrubBrush.svg", TableNames.MoveOut_BrushToolOBJ, m.MoveIN_DragItem_4);
        Animated(brush[1], Working("BrushScrub", 1.6f, swing: 16f).Event(0.2f, nameof(AnimationCompleted_TC_VQ.PlayRubSound))
            .Event(1.6f, nameof(AnimationCompleted_TC_VQ.BrushTool_AnimationCompleted)));
        m.BrushTool_OBJS = brush;

        var paint = Plain(3, RoomLayout.Tools + "PaintRoller.svg", TableNames.MoveOut_FurniturePaintOBJ, m.MoveIN_DragItem_7);
        // The washed look is told to go at 0.6 s and the painted one to come at 0.8 s, well before
        // the clip ends at 2.0 s, so the change happens under the moving roller.
        Animated(paint[1], Working("Painting", 2.0f, swing: 12f).Event(0.2f, nameof(AnimationCompleted_TC_VQ.PlaySpraySound))
            .Event(0.6f, nameof(AnimationCompleted_TC_VQ.ColorOff_TableClean)).Event(0.8f, nameof(AnimationCompleted_TC_VQ.ColorOn_TableNew))
            .Event(2.0f, nameof(AnimationCompleted_TC_VQ.FurniturePaint_AnimationCompleted)));
        m.FurniturePaint_OBJS = paint;

        var glue = Plain(4, RoomLayout.Tools + "Glue.svg", TableNames.MoveOut_GlueOBJ, m.ActiveTrue_CushionSelection);
        Animated(glue[1], Working("Gluing", 1.4f).Event(0.7f, nameof(AnimationCompleted_TC_VQ.TableClean_CrackFill))
            .Event(1.4f, nameof(AnimationCompleted_TC_VQ.GlueAnim_AnimationCompleted)));
        m.Glue_OBJS = glue;

        // The shower is not dragged: once in, it sweeps over the set on its own, rinsing it.
        var showerHolder = Holder("ShowerHolder", ToolsAt, TableNames.MoveOut_ShowerToolOBJ, m.MoveIN_DragItem_5);
        var shower = Piece(showerHolder.transform, "TableShower", WallArt + "Shower.svg", Vector3.Zero, ToolOrder);
        Piece(shower.transform, "Spray", WallArt + "ShowerSpray.svg", new Vector3(0f, -1.6f, 0f), ToolOrder - 1, 0.8f);
        // The shower moves in its holder's space, so the table's place is taken relative to
        // ToolsAt: over is (-9.7, 4.7). With the holder at ToolsAt, the sweep runs in world x from
        // 0.9 to -5.1 and back at y 1.0. CleanTable fires at 1.5 s, at the far end.
        var over = TableAt - ToolsAt + DecorationOnTable;
        Animated(shower, new AnimationClip("Rinse", 3.0f)
            .Positions("", (0f, Vector3.Zero), (0.6f, over + new Vector3(3f, 0f, 0f)), (1.5f, over - new Vector3(3f, 0f, 0f)), (2.4f, over + new Vector3(3f, 0f, 0f)), (3.0f, Vector3.Zero))
            .Event(0.7f, nameof(AnimationCompleted_TC_VQ.PlayWaterDropSound))
            .Event(1.5f, nameof(AnimationCompleted_TC_VQ.CleanTable))
            .Event(3.0f, nameof(AnimationCompleted_TC_VQ.ShowerTool_AnimationCompleted)));
        // The holder's arrival starts the rinse by enabling the animator, since there is no drop
        // to do it. First throws if the holder has no preset with the MoveIn id.
        showerHolder.GetComponents<TweenPreset>().First(p => p.id == ModePresetIds.MoveIn).onComplete.AddConfiguredListener(() => shower.GetComponent<Animator>()!.enabled = true);
        m.ShowerTool_OBJS = [showerHolder, shower];
    }

    // [0] the holder, [1] the tool: dragged and animated in one.
    private static List<GameObject> Plain(int k, string art, string moveOut, params Action[] next)
    {
        var holder = Holder($"{TableNames.Tools[k]}Holder", ToolsAt, moveOut, next);
        // The dragged object bears the plain name from TableNames.Tools, the same list BuildMode
        // copies into DragItems_Name. In Handled the handle bears it, and the picture gets the
        // suffix Look.
        var tool = Piece(holder.transform, TableNames.Tools[k], art, Vector3.Zero, ToolOrder);
        Collider(tool);
        tool.AddComponent<TableCleaning_Drag2_VQ>();
        return [holder, tool];
    }

    // [0] the holder, [1] the animated tool, [2] the dragged handle that carries it.
    private List<GameObject> Handled(int k, string art, string moveOut, Vector2 grip, params Action[] next)
    {
        var holder = Holder($"{TableNames.Tools[k]}Holder", ToolsAt, moveOut, next);
        var handle = new GameObject(TableNames.Tools[k], holder.transform);
        // The handle has no picture to take a size from, so the caller gives its grip area.
        handle.AddComponent<BoxCollider2D>().size = grip;
        var animated = Piece(handle.transform, TableNames.Tools[k] + "Look", art, Vector3.Zero, ToolOrder);
        // The relay sits on the object that plays the clips. As it is added here, callers use
        // Clips and not Animated, which would add a second one.
        animated.AddComponent<AnimationCompleted_TC_VQ>().controller = _mode;
        handle.AddComponent<TableCleaning_Drag2_VQ>();
        return [holder, animated, handle];
    }

    /// <summary>
    /// Gives a tool its single clip and the relay that passes the clip's events to _mode; for tools
    /// that have no relay yet.
    /// </summary>
    private void Animated(GameObject tool, AnimationClip clip)
    {
        Clips(tool, clip);
        tool.AddComponent<AnimationCompleted_TC_VQ>().controller = _mode;
    }
}
