namespace Brumhall.Game;

public enum TzMapMarkerType { Homebase, Sandbox, IronFoundry, Harbour, Sawmill, MaterialsTrader, Mission, CurrentMissionTarget, Unknown }
