/*
 * Maps flat wheel arrays onto the named fields of one of three controllers, chosen by the wheel
 * count. Add attaches the controller, fills its fields by array position and returns it as the
 * common base type; At guards each array read, so a set-up with too few wheels fails with a clear
 * message.
 */
using TightSpot.Engine;
using TightSpot.Game;

namespace TightSpot.Content;

/// <summary>
/// Puts the drive controller of a vehicle's wheel layout on it and fills its wheel fields: front
/// pair, rear group and, on the eighteen-wheel layout, the trailer's group. The trucks' controllers
/// take the steering wheel from the scene set-up, so it is handed to them here.
/// </summary>
internal static class DriveWiring
{
    /// <summary>
    /// The order of the arrays is the contract: the front pair comes at 0 and 1, the rear wheels
    /// from 2 on. Wheels beyond those a layout reads are ignored, and trailerWheels is read only
    /// for 18.
    /// </summary>
    public static DriveController Add(SceneObject vehicle, int wheelCount, WheelCollider[] wheels, WheelCollider[] trailerWheels)
    {
        // Gives null when the object or its component is missing, and the truck cases pass that
        // null on without an error here, so the steering wheel must be in the scene before this
        // runs.
        var steering = vehicle.Runtime.Find(Roster.Objects.SteeringWheel)?.GetComponent<SteeringWheel>();
        switch (wheelCount)
        {
            case 4:
            {
                var drive = vehicle.AddComponent<aracKontrol_4teker>();
                (drive.wcOnSol, drive.wcOnSag, drive.wcArka1, drive.wcArka2) = (At(wheels, 0), At(wheels, 1), At(wheels, 2), At(wheels, 3));
                return drive;
            }
            case 10:
            {
                var drive = vehicle.AddComponent<aracKontrol_10teker>();
                (drive.wcOnSol, drive.wcOnSag) = (At(wheels, 0), At(wheels, 1));
                (drive.wcArka1, drive.wcArka2, drive.wcArka3, drive.wcArka4) = (At(wheels, 2), At(wheels, 3), At(wheels, 4), At(wheels, 5));
                (drive.wcArka5, drive.wcArka6, drive.wcArka7, drive.wcArka8) = (At(wheels, 6), At(wheels, 7), At(wheels, 8), At(wheels, 9));
                drive.steeringWheelController = steering;
                return drive;
            }
            // The 18 are split as 10 in wheels and 8 in trailerWheels, whose indices start again
            // at 0.
            case 18:
            {
                var drive = vehicle.AddComponent<aracKontrol_18teker>();
                (drive.wcOnSol, drive.wcOnSag) = (At(wheels, 0), At(wheels, 1));
                (drive.wcArka1, drive.wcArka2, drive.wcArka3, drive.wcArka4) = (At(wheels, 2), At(wheels, 3), At(wheels, 4), At(wheels, 5));
                (drive.wcArka5, drive.wcArka6, drive.wcArka7, drive.wcArka8) = (At(wheels, 6), At(wheels, 7), At(wheels, 8), At(wheels, 9));
                (drive.wc1, drive.wc2, drive.wc3, drive.wc4) = (At(trailerWheels, 0), At(trailerWheels, 1), At(trailerWheels, 2), At(trailerWheels, 3));
                (drive.wc5, drive.wc6, drive.wc7, drive.wc8) = (At(trailerWheels, 4), At(trailerWheels, 5), At(trailerWheels, 6), At(trailerWheels, 7));
                drive.steeringWheelController = steering;
                return drive;
            }
            // Another count, such as 6, throws before any controller is attached.
            default:
                throw new ArgumentOutOfRangeException(nameof(wheelCount), wheelCount, "a vehicle has 4, 10 or 18 wheels");
        }
    }

    /// <summary>
    /// The count is given apart from the arrays, so the two can disagree: a count of 10 with 8
    /// wheels stops at index 8 and reports that at least 9 are needed.
    /// </summary>
    private static WheelCollider At(WheelCollider[] wheels, int index) =>
        index < wheels.Length ? wheels[index]
            : throw new ArgumentException($"the layout needs at least {index + 1} wheels here, the set-up gives {wheels.Length}");
}
