/*
 * The four stages by which request decides whether to fade, queue or run.
 */
namespace Brumhall.Game;

public enum TzLoadingScreenState { Off, FadeIn, On, FadeOut }
