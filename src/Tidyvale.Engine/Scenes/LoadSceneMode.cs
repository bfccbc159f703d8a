/*
 * Says whether a load replaces the non-persistent scenes or joins them.
 */
namespace Tidyvale.Engine.Scenes;

public enum LoadSceneMode { Single, Additive }
