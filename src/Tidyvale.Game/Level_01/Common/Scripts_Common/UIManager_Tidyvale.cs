namespace Tidyvale.Game.Level_01.Common;

/// <summary>The kitchen level's UI manager: it holds the scene's fade image for the scene's own use and has no behaviour.</summary>
public sealed class UIManager_Tidyvale : MonoBehaviour
{
    public GameObject? FadeImage { get; set; }
}
