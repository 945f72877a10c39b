namespace TightSpot.Content;

/// <summary>The solids a model is made of; cylinders and cones stand along their y axis before they are turned.</summary>
public enum ModelShape
{
    Box,
    Cylinder,
    Cone,
}
