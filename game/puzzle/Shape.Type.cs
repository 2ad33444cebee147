/*
 * Numbers the plank kinds by which a Shape without a custom sprite picks its sprite, collider
 * outline and object name.
 */
namespace Pinwood.Puzzle;

public partial class Shape
{
    /// <summary>The outline kind of a plank; the value indexes its sprite in every colour set and its outline in the outline cache.</summary>
    public enum Type
    {
        /// <summary>
        /// Values are implicit, from I3 = 0 to I10 = 7, so inserting or reordering a member shifts
        /// every later kind onto another outline.
        /// </summary>
        I3, I4, I5, I6, I7, I8, I9, I10,
        ADD_4X4, ADD_5X5,
        CIRCLE_2, CIRCLE_3, CIRCLE_4,
        DONUT, DONUT_2,
        E,
        L_4X2, L4X3, L4X4,
        RECTANGLE_3X4, RECTANGLE_3X5,
        SQUARE_2X2, SQUARE_3X3, SQUARE_4X4,
        T_2X3, T_3X4, T_4X4,
        TRIANGLE_1, TRIANGLE_2,
        U_3X3, U_4X4, U_5X4,
        TWO_CIRCLE, ARROW,
        SPECIAL_1, SPECIAL_2, SPECIAL_3, SPECIAL_4, SPECIAL_5, SPECIAL_6, SPECIAL_7, SPECIAL_8,
        SPECIAL_5_1, SPECIAL_6_1, SPECIAL_7_1,
        V,
        SPECIAL_9, SPECIAL_10, SPECIAL_11, SPECIAL_12, SPECIAL_13, SPECIAL_14, SPECIAL_15, SPECIAL_16,
        SPECIAL_17, SPECIAL_18, SPECIAL_19, SPECIAL_20, SPECIAL_21, SPECIAL_22, SPECIAL_23, SPECIAL_24,
        SPECIAL_25, SPECIAL_26, SPECIAL_27,
        I11, I12, I13,
        L,
        /// <summary>
        /// Case matters: U_3x3 is 69, while U_3X3 is 29.
        /// </summary>
        U_3x3, U_4x3,
        L_2x2,
        A, B,
        HalfEgg, Bat_1, Bat_2, Cloud, Crown, HalfCircle, Heart, Moon, Pizza_1, Pizza_2, Star, Water, Wave, Wave_1, Cloud_1,
        U,
        /// <summary>
        /// A kind whose value reaches typedPaths.Count makes RebuildPolygonCollider throw.
        /// </summary>
        SPECIAL_30, SPECIAL_31, SPECIAL_32, SPECIAL_33, SPECIAL_34, SPECIAL_35,
    }
}
