namespace Limbclash.Engine;

/// <summary>A hinge motor: the target speed in degrees per second (positive turns the own body counter-clockwise
/// relative to the connected body) and the largest torque it may use.</summary>
public record struct JointMotor2D(float motorSpeed, float maxMotorTorque);
