/*
 * Holds the left eye's camera, which must be assigned before use; the reset, controller and
 * tutorial calls have empty bodies.
 */
namespace Aerovant.Game;

public partial class VRManager : Component
{
    public Camera leftEyeCamera = null!;
    public void ResetPosition() { }
    public void SetFPSController(bool hands, bool drop) { }
    public void SetMenuTutorial() { }
}
