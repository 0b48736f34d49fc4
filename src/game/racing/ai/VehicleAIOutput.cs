namespace Vantor.Game.Racing.AI;

/// <summary>What an AI driver does with the controls for one frame.</summary>
public readonly record struct VehicleAIOutput(float Throttle, float Steering, float Brake);
