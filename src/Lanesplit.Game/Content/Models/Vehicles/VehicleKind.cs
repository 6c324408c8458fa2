namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>What a vehicle is, for sounds, budgets and the few rules that tell them apart.</summary>
public enum VehicleKind { Car, Police, Truck, Bus, RivalBike, Ambulance, PlayerBike }
