// Flattens MathJax's SVG tree into lists of marks, which the page draws without an SVG renderer.
// Lengths are in thousandths of an em, from the left end of the baseline, with y pointing down.
const IDENTITY = [1, 0, 0, 1, 0, 0];
const TABLE_RULE = 70;
const TABLE_DASHES = { 'mjx-dashed': '140', 'mjx-dotted': '20 120' };
/**
 * Indexed by a break's size attribute: size 3 leaves a gap of 222.
 */
const BREAK_SPACES = [0, 111, 167, 222, 278, 333];

/** One piece for each stretch of the formula between two possible breaks. */
export function tracePieces(adaptor, container, unknownMacroColour) {
  const pieces = [];
  // The gap and the line start wait here for the next svg, so they describe the break before a
  // piece, and are reset once it takes them.
  let gap = 0;
  let startsLine = false;
  for (const node of container.children) {
    if (node.kind === 'svg') {
      // The top is negative above the baseline: "0 -750 500 1000" gives an ascent of 750 and a
      // descent of 250.
      const [, top, width, height] = numbers(node.attributes.viewBox ?? node.attributes['data-mjx-viewBox']);
      const marks = [];
      const state = { matrix: IDENTITY, strokeWidth: 0, unknownMacroColour };
      node.children.forEach((child) => walk(adaptor, child, state, marks));
      pieces.push({ width, ascent: -top, descent: top + height, gap, startsLine, marks });
      gap = 0;
      startsLine = false;
    } else if (node.attributes.newline) {
      startsLine = true;
    } else if (!node.attributes.prebreak) {
      const { size, style } = node.attributes;
      // Without a size, the style's number is one em short of the gap: -0.75em gives 250.
      gap = size ? BREAK_SPACES[size] : (numbers(style)[0] + 1) * 1000;
    }
  }
  return pieces;
}

function walk(adaptor, node, inherited, marks) {
  const { attributes, kind } = node;
  // Text nodes have no attributes; their words are read from the text element around them.
  if (!attributes) return;
  const state = inherit(inherited, attributes);
  if (kind === 'svg') enterViewport(state, attributes);
  if (kind === 'g' || kind === 'svg' || kind === 'a') {
    node.children.forEach((child) => walk(adaptor, child, state, marks));
  } else if (kind === 'text') {
    const text = adaptor.textContent(node);
    if (text) marks.push({ ...paint(state, state.fill), text });
  } else {
    addShape(kind, attributes, state, marks);
  }
}

function inherit(inherited, attributes) {
  // A copy, so that what a node sets reaches its children but not its siblings.
  const state = { ...inherited };
  if (attributes.transform) state.matrix = transform(state.matrix, attributes.transform);
  if (attributes.fill) state.fill = attributes.fill;
  if (attributes.stroke) state.stroke = attributes.stroke;
  if (attributes['stroke-width'] !== undefined) state.strokeWidth = parseFloat(attributes['stroke-width']);
  return state;
}

// An inner viewport crops the middle part of a stretched bracket or arrow. MathJax never scales one.
function enterViewport(state, attributes) {
  const [left, top, width, height] = numbers(attributes.viewBox);
  // Moves the viewBox's corner to the viewport's x and y: with y 100 and a top of -200, everything
  // shifts down by 300.
  state.matrix = multiply(state.matrix, [1, 0, 0, 1, (attributes.x ?? 0) - left, (attributes.y ?? 0) - top]);
  const [x1, y1] = apply(state.matrix, left, top);
  const [x2, y2] = apply(state.matrix, left + width, top + height);
  // A matrix that flips y swaps the corners, so they are sorted into left, top, right, bottom.
  state.clip = [Math.min(x1, x2), Math.min(y1, y2), Math.max(x1, x2), Math.max(y1, y2)];
}

function addShape(kind, attributes, state, marks) {
  const path = outline(kind, attributes);
  if (!path) return;
  const isTableRule = attributes['data-line'] || attributes['data-frame'];
  // A shape may give two marks, the fill first so that the stroke lies over it. Lines and table
  // rules are only stroked.
  if (kind !== 'line' && !isTableRule && state.fill !== 'none') {
    marks.push({ ...paint(state, state.fill), path, isGlyph: 'data-c' in attributes });
  }
  const strokeWidth = isTableRule ? TABLE_RULE : state.strokeWidth;
  if (strokeWidth > 0 && state.stroke !== 'none') {
    // With neither an attribute nor a known class, the list is empty and the stroke is solid.
    const dashes = numbers(attributes['stroke-dasharray'] ?? TABLE_DASHES[attributes.class]);
    marks.push({ ...paint(state, state.stroke), path, strokeWidth, dashes });
  }
}

function paint({ matrix, clip, unknownMacroColour }, colour) {
  if (colour === unknownMacroColour) return { matrix, clip, isWarning: true };
  // No colour means that the shape takes the colour of the text around it.
  return { matrix, clip, colour: colour === 'currentColor' ? undefined : colour };
}

function outline(kind, { d, points, x = 0, y = 0, width, height, x1, y1, x2, y2, cx, cy, rx, ry }) {
  switch (kind) {
    case 'path': return d;
    case 'polygon': return `M${points}Z`;
    case 'line': return `M${x1} ${y1}L${x2} ${y2}`;
    case 'rect': return `M${x} ${y}h${width}v${height}h${-width}Z`;
    // Two half turns, because an arc that ends where it starts draws nothing.
    case 'ellipse': return `M${cx - rx} ${cy}a${rx} ${ry} 0 1 0 ${2 * rx} 0a${rx} ${ry} 0 1 0 ${-2 * rx} 0Z`;
    default: return undefined;
  }
}

function transform(matrix, list) {
  // Each step multiplies on the right, so the last one listed acts on a point first:
  // "translate(100,0) scale(2)" takes x from 10 to 120.
  for (const [, name, values] of list.matchAll(/(\w+)\(([^)]*)\)/g)) {
    const [a, b, ...rest] = numbers(values);
    if (name === 'translate') matrix = multiply(matrix, [1, 0, 0, 1, a, b ?? 0]);
    if (name === 'scale') matrix = multiply(matrix, [a, 0, 0, b ?? a, 0, 0]);
    if (name === 'matrix') matrix = multiply(matrix, [a, b, ...rest]);
    if (name === 'rotate') matrix = multiply(matrix, rotation(a, b, rest[0]));
  }
  return matrix;
}

function rotation(degrees, x = 0, y = 0) {
  const cos = Math.cos((degrees * Math.PI) / 180);
  const sin = Math.sin((degrees * Math.PI) / 180);
  // The last two terms keep the centre in place: 90 degrees about (100, 0) gives the offsets 100
  // and -100, which bring that point back to itself.
  return [cos, sin, -sin, cos, x - cos * x + sin * y, y - sin * x - cos * y];
}

function multiply(m, [a, b, c, d, e, f]) {
  // The result applies the second matrix first, then m, so swapping the arguments changes the
  // drawing.
  return [m[0] * a + m[2] * b, m[1] * a + m[3] * b, m[0] * c + m[2] * d, m[1] * c + m[3] * d, ...apply(m, e, f)];
}

const apply = (m, x, y) => [m[0] * x + m[2] * y + m[4], m[1] * x + m[3] * y + m[5]];

/**
 * A minus sign also starts a new number, so "10-5" gives 10 and -5. Absent text gives an empty
 * list.
 */
const numbers = (text = '') => (String(text).match(/-?\d*\.?\d+(?:e[-+]?\d+)?/g) ?? []).map(Number);
