using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Bedroom;

/// <summary>Each area's finisher shows the repaired area in the sprites of the player's choices.</summary>
public sealed class FinisherTests : IDisposable
{
    private readonly BedroomRun _run = new();

    public void Dispose() => _run.Dispose();

    private BedRoomController Room => _run.Controller;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void TheWindow_GetsTheChosenCurtainsAndFrame(int curtain, int paint)
    {
        (Room.currentSelectedCurtain, Room.currentSelectedWindowPaint) = (curtain, paint);
        Room.SetWindow();

        Assert.Same(Room.leftCurtain[curtain], Room.leftCurtainImg!.sprite);
        Assert.Same(Room.rightCurtain[curtain], Room.rightCurtainImg!.sprite);
        Assert.Same(Room.rodCurtain[curtain], Room.rodCurtainImg!.sprite);
        Assert.Same(Room.woodenFrame[paint], Room.woodenFrameImg!.sprite);
        Assert.False(Room.brokenWindowImg!.enabled);
        Assert.True(Room.cleanWindow!.activeSelf);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(1, 2, 2)]
    public void TheSofa_GetsTheChosenPaintPetAndPillow(int paint, int pet, int pillow)
    {
        (Room.currentSelectedSofaPaint, Room.currentSelectedPet, Room.currentSelectedPillow) = (paint, pet, pillow);
        Room.SetSofa();

        Assert.Same(Room.sofaSprites[paint], Room.sofaImg!.sprite);
        Assert.Same(Room.petSprites[pet], Room.petImg!.sprite);
        Assert.Same(Room.pillowSprites[pillow], Room.pillowImg!.sprite);
        Assert.True(Room.petImg.enabled && Room.pillowImg.enabled);
        Assert.False(Room.cracks!.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheWall_GetsTheChosenPaint(int paint)
    {
        Room.currentSelectedWallPaint = paint;
        Room.SetWall();

        Assert.Same(Room.cleanWallSprites[paint], Room.repairWallBg!.sprite);
        Assert.True(Room.repairWallBg.gameObject.activeSelf);
        Assert.False(Room.mudWall!.activeSelf || Room.webWall!.activeSelf || Room.wallImage!.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheFloor_GetsTheChosenPaint_AndTheCharacterCheersUp(int paint)
    {
        Room.currentSelectedFloorPaint = paint;
        Room.SetFloor();

        Assert.Same(Room.cleanFloorSprites[paint], Room.cleanFloor!.sprite);
        Assert.True(Room.cleanFloor.gameObject.activeSelf);
        Assert.False(Room.floorWater!.activeSelf);
        Assert.Same(Room.characterSpriteSetter[0].sprite, Room.characterSpriteSetter[0].image!.sprite);
    }
}
