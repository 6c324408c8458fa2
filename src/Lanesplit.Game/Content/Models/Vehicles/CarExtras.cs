namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>What a car carries on top of its paint: the roof and door markings that give it a role.</summary>
public enum CarExtras { None, Police, Taxi, Ambulance }
