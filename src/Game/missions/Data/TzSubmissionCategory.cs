/*
 * Classes a task's work; Unknown, the zero value, covers missing or unrecognised names.
 */
namespace Brumhall.Game;

public enum TzSubmissionCategory { Unknown, DiggingSmall, DiggingBig, Frontloader, Rolling, TransportEasy, TransportLoading, TransportSet, ConcreteArea, ConcreteWall, ConcretePillars }
