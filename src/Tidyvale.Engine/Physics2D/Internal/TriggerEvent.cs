/*
 * Chooses the callback PhysicsWorld sends; the member name completes its error message.
 */
namespace Tidyvale.Engine.Physics2D.Internal;

internal enum TriggerEvent { Enter, Stay, Exit }
