/*
 * Task states: startMission sets Inactive for those taking part, NotChoosen otherwise.
 */
namespace Brumhall.Game;

public enum TzMissionState { NotAvailable, Inactive, Active, Done, NotChoosen, Aborted }
