/*
 * Adds no state to Graphic and stays open to subclasses.
 */
namespace Gridfinder.Engine.UI;

public class Image : Graphic;
