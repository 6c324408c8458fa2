namespace Lanesplit.Game.Content.Models;

/// <summary>What a vehicle is, for sounds, budgets and the few rules that tell them apart.</summary>
public enum VehicleKind { Car, Police, Truck, Bus, RivalBike, Ambulance, PlayerBike }
