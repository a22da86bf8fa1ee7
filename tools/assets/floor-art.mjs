// Draws the board's tiles and floor pictures as SVG files, one per picture, into the folder given:
//   node floor-art.mjs OUTDIR
// and prints one line per picture: NAME <TAB> WIDTH <TAB> HEIGHT (pixels to rasterise at).
// Every picture is a cell (62 x 70 units, the board's cell pitch in hundredths) or a whole moon stone, drawn
// stretched onto a 128-pixel square like every sprite of the game; the game draws it back at its own size.
// The same run always writes the same files.
import { mkdirSync, writeFileSync } from "node:fs";
import { join } from "node:path";

const out = process.argv[2];
if (!out) {
  console.error("usage: node floor-art.mjs OUTDIR");
  process.exit(2);
}
mkdirSync(out, { recursive: true });

const W = 62, H = 70, SIZE = 128; // a cell in units; every picture's side in pixels
const made = [];
function svg(name, viewBox, body) {
  writeFileSync(join(out, name + ".svg"),
    `<svg xmlns="http://www.w3.org/2000/svg" width="${SIZE}" height="${SIZE}" viewBox="${viewBox}" preserveAspectRatio="none">${body}</svg>\n`);
  made.push(`${name}\t${SIZE}\t${SIZE}`);
}
const picture = (name, body, w = W, h = H) => svg(name, `0 0 ${w} ${h}`, body);
const rect = (x, y, w, h, fill, extra = "") => `<rect x="${x}" y="${y}" width="${w}" height="${h}" fill="${fill}" ${extra}/>`;

// ---- Tiles: a filled square a little inside the cell, a darker bar along each side that meets a hole and a
// mark in each inner corner; a hole draws the bars that close off the tiles beside it.
const sets = {
  green: { fill: "#9ecc73", light: "#b4da8f", border: "#40732e" },
  yellow: { fill: "#edcc6b", light: "#f5dc8e", border: "#996b1f" },
  // The board's inner pieces serve both sets, so their corner marks take a shade that sits with either.
  inner: { fill: "#d9dbb3", light: "#e6e8c8", border: "#5e5b3e" },
};
const BAR = 6, IN = 2; // bar thickness; the tile's inset from the cell edge
const sides = ["L", "R", "U", "D"];
const bits = (n, count) => Array.from({ length: count }, (_, i) => (n >> (count - 1 - i)) & 1);
for (const [set, c] of Object.entries(sets)) {
  for (let b = 0; b < 16; b++) {
    const [l, r, u, d] = bits(b, 4);
    // A corner mark only stands where both its sides meet tiles.
    const corners = [[!u && !l], [!u && !r], [!d && !l], [!d && !r]].map((x) => x[0]);
    for (let k = 0; k < 16; k++) {
      const [ul, ur, dl, dr] = bits(k, 4);
      if ((ul && !corners[0]) || (ur && !corners[1]) || (dl && !corners[2]) || (dr && !corners[3])) continue;
      let s = rect(IN, IN, W - 2 * IN, H - 2 * IN, c.fill, 'rx="3"');
      s += rect(IN + 6, IN + 6, W - 2 * IN - 12, H - 2 * IN - 12, c.light, 'rx="5" opacity="0.55"');
      if (l) s += rect(IN, IN, BAR, H - 2 * IN, c.border);
      if (r) s += rect(W - IN - BAR, IN, BAR, H - 2 * IN, c.border);
      if (u) s += rect(IN, IN, W - 2 * IN, BAR, c.border);
      if (d) s += rect(IN, H - IN - BAR, W - 2 * IN, BAR, c.border);
      if (ul) s += rect(IN, IN, BAR, BAR, c.border);
      if (ur) s += rect(W - IN - BAR, IN, BAR, BAR, c.border);
      if (dl) s += rect(IN, H - IN - BAR, BAR, BAR, c.border);
      if (dr) s += rect(W - IN - BAR, H - IN - BAR, BAR, BAR, c.border);
      picture(`tileart_${set}_${bits(b, 4).join("")}_${bits(k, 4).join("")}`, s);
    }
  }
}
// Holes serve both sets: their bars are a shade under the tile's own border.
{
  for (let b = 1; b < 16; b++) {
    const [l, r, u, d] = bits(b, 4);
    const c = "#2e2d22";
    let s = "";
    if (l) s += rect(0, IN, BAR, H - 2 * IN, c);
    if (r) s += rect(W - BAR, IN, BAR, H - 2 * IN, c);
    if (u) s += rect(IN, 0, W - 2 * IN, BAR, c);
    if (d) s += rect(IN, H - BAR, W - 2 * IN, BAR, c);
    picture(`tileart_hole_${bits(b, 4).join("")}`, s);
  }
}

// ---- Lawn of one to three layers: a sandy square with one band per layer left, so the player sees the hits left.
const lawn = ["#e9d79a", "#dcc27a", "#cba95c"];
for (let n = 1; n <= 3; n++) {
  let s = rect(3, 3, W - 6, H - 6, lawn[n - 1], 'rx="6"');
  for (let i = 0; i < n; i++) s += rect(9, 10 + i * 8, W - 18, 4, "#a8843e", 'rx="2" opacity="0.7"');
  s += `<circle cx="18" cy="50" r="2.5" fill="#a8843e" opacity="0.6"/><circle cx="40" cy="56" r="2" fill="#a8843e" opacity="0.6"/><circle cx="46" cy="44" r="1.6" fill="#a8843e" opacity="0.6"/>`;
  picture(`sugar${n}`, s);
}

// ---- Grass of one or two layers: tufts of blades, denser and darker with two.
function tufts(count, colour) {
  let s = "";
  for (let i = 0; i < count; i++) {
    const x = 8 + ((i * 23) % 48), y = 18 + ((i * 17) % 44);
    s += `<path d="M${x} ${y + 8} L${x + 2} ${y} L${x + 4} ${y + 8} M${x + 4} ${y + 8} L${x + 7} ${y + 1} L${x + 8} ${y + 8}" stroke="${colour}" stroke-width="1.6" fill="none" stroke-linecap="round"/>`;
  }
  return s;
}
picture("grass1", rect(2, 2, W - 4, H - 4, "#6fbf4a", 'rx="5"') + tufts(7, "#3f8a2a"));
picture("grass2", rect(2, 2, W - 4, H - 4, "#449b34", 'rx="5"') + tufts(12, "#1f5e1c") + rect(2, 2, W - 4, H - 4, "none", 'rx="5" stroke="#1f5e1c" stroke-width="2"'));

// ---- The honey tile: honeycomb cells on amber.
{
  let s = rect(3, 3, W - 6, H - 6, "#f6c544", 'rx="6"');
  for (const [x, y] of [[16, 18], [32, 18], [46, 18], [24, 34], [40, 34], [16, 50], [32, 50], [46, 50]])
    s += `<polygon points="${[0, 60, 120, 180, 240, 300].map((a) => `${(x + 6 * Math.cos((a * Math.PI) / 180)).toFixed(2)},${(y + 6 * Math.sin((a * Math.PI) / 180)).toFixed(2)}`).join(" ")}" fill="#e59f1f" stroke="#b86e0c" stroke-width="1"/>`;
  picture("miel1", s);
}

// ---- Water: the river cell and the 24 pieces of a pond, each with shores on some of its sides.
const waves = `<path d="M8 24 q6 -4 12 0 t12 0 t12 0 M14 42 q6 -4 12 0 t12 0 M8 58 q6 -4 12 0 t12 0 t12 0" stroke="#d8ecff" stroke-width="2" fill="none"/>`;
picture("water", rect(1, 1, W - 2, H - 2, "#4c9ee8", 'rx="4"') + waves);
for (let i = 0; i < 24; i++) {
  const shore = "#c9b27a";
  let s = rect(0, 0, W, H, "#4c9ee8") + waves;
  if (i < 16) {
    const [l, r, u, d] = bits(i, 4);
    if (l) s += rect(0, 0, 6, H, shore);
    if (r) s += rect(W - 6, 0, 6, H, shore);
    if (u) s += rect(0, 0, W, 6, shore);
    if (d) s += rect(0, H - 6, W, 6, shore);
  } else {
    // Inner corners of a pond's bends: a little shore in one or two corners.
    const k = i - 16;
    const corners = [[0, 0], [W - 10, 0], [0, H - 10], [W - 10, H - 10]];
    s += rect(...corners[k % 4], 10, 10, shore, 'rx="3"');
    if (k >= 4) s += rect(...corners[(k + 1) % 4], 10, 10, shore, 'rx="3"');
  }
  picture(`pond${i}`, s);
}

// ---- River loops. Sides: A top, B right, C bottom, D left. A channel joins two sides (or three, when open);
// an arrow shows the way of the flow where a cell carries it one way only.
const mid = { A: [W / 2, 0], B: [W, H / 2], C: [W / 2, H], D: [0, H / 2] };
function channel(joins, arrow) {
  let s = rect(1, 1, W - 2, H - 2, "#8a6a44", 'rx="4"');
  const path = joins.map((side) => `M${W / 2} ${H / 2} L${mid[side][0]} ${mid[side][1]}`).join(" ");
  s += `<path d="${path}" stroke="#d9772b" stroke-width="22" stroke-linecap="square" fill="none"/>`;
  s += `<circle cx="${W / 2}" cy="${H / 2}" r="11" fill="#d9772b"/>`;
  s += `<path d="${path}" stroke="#f2b163" stroke-width="4" stroke-dasharray="4 5" fill="none"/>`;
  if (arrow) {
    const to = arrow[1];
    const [tx, ty] = mid[to];
    const ax = W / 2 + (tx - W / 2) * 0.45, ay = H / 2 + (ty - H / 2) * 0.45;
    const dx = Math.sign(tx - W / 2), dy = Math.sign(ty - H / 2);
    const tip = `${ax + dx * 6},${ay + dy * 6}`, left = `${ax - dy * 6 - dx * 2},${ay + dx * 6 - dy * 2}`, right = `${ax + dy * 6 - dx * 2},${ay - dx * 6 - dy * 2}`;
    s += `<polygon points="${tip} ${left} ${right}" fill="#7a4b12"/>`;
  }
  return s;
}
const river = {
  honey2: [["A", "B"], ["A", "B"]], honey4: [["B", "C"]], honey6: [["C", "D"]], honey7: [["D", "A"], ["D", "A"]],
  honey8: [["A", "C"], ["A", "C"]], honey9: [["A", "D"], ["A", "D"]], honey10: [["B", "A"], ["B", "A"]], honey11: [["C", "A"], ["C", "A"]],
  honeyAC: [["A", "C"]], honeyBD: [["B", "D"]], honeyAB: [["A", "B"]], honeyBC: [["B", "C"]], honeyAD: [["A", "D"]], honeyCD: [["C", "D"]],
  honeyBD_Open: [["B", "D", "A"]],
};
for (const [name, [joins, arrow]] of Object.entries(river)) picture(name, channel(joins, arrow));

// ---- The floors under a watermelon's four quarters (A top left, B top right, C bottom left, D bottom right).
for (const [i, q] of ["A", "B", "C", "D"].entries()) {
  const cx = i % 2 === 0 ? W : 0, cy = i < 2 ? H : 0;
  picture(`melonFloor${q}`, rect(0, 0, W, H, "#f4b8b8") + `<circle cx="${cx}" cy="${cy}" r="${W * 0.9}" fill="#e77c7c" opacity="0.7"/>`);
}

// ---- Portals: six frames of a turning ring, violet going in (entry), deep blue coming out (exit).
for (const [kind, ring, core] of [["portalExitDw", "#9b59d6", "#4b1f7a"], ["portalExitUp", "#5a6fd6", "#1f2a7a"]]) {
  for (const [f, frame] of ["A", "B", "C", "D", "E", "F"].entries()) {
    let s = `<ellipse cx="${W / 2}" cy="${H / 2}" rx="27" ry="12" fill="${core}"/>`;
    for (let k = 0; k < 6; k++) {
      const a = ((k * 60 + f * 10) * Math.PI) / 180;
      s += `<circle cx="${(W / 2 + 25 * Math.cos(a)).toFixed(2)}" cy="${(H / 2 + 11 * Math.sin(a)).toFixed(2)}" r="3.2" fill="${ring}"/>`;
    }
    s += `<ellipse cx="${W / 2}" cy="${H / 2}" rx="27" ry="12" fill="none" stroke="${ring}" stroke-width="2.5"/>`;
    picture(kind + frame, s);
  }
}

// ---- Moon stones: one stone picture per shape, cut into its cells; the flying stones are the whole pictures.
function stone(w, h) {
  const cx = (w * W) / 2, cy = (h * H) / 2, rx = (w * W) / 2 - 5, ry = (h * H) / 2 - 5;
  let s = `<ellipse cx="${cx}" cy="${cy}" rx="${rx}" ry="${ry}" fill="#e9e6d4" stroke="#8d8a74" stroke-width="3"/>`;
  s += `<ellipse cx="${cx - rx * 0.15}" cy="${cy - ry * 0.12}" rx="${rx * 0.8}" ry="${ry * 0.8}" fill="#f6f3e2"/>`;
  for (const [fx, fy, fr] of [[0.3, 0.3, 0.14], [0.62, 0.55, 0.1], [0.4, 0.72, 0.08], [0.7, 0.25, 0.07]]) {
    const r = Math.min(rx, ry) * fr * 2;
    s += `<circle cx="${(w * W * fx).toFixed(2)}" cy="${(h * H * fy).toFixed(2)}" r="${r.toFixed(2)}" fill="#cfcab0"/>`;
  }
  return s;
}
const shapes = [["big", 3, 6, false, 18], ["medium", 2, 4, false, 8], ["small", 1, 2, false, 2], ["bigH", 6, 3, true, 18], ["mediumH", 4, 2, true, 8], ["smallH", 2, 1, true, 2]];
for (const [shape, w, h, lying, count] of shapes) {
  const whole = stone(w, h);
  for (let k = 0; k < count; k++) {
    // Vertical stones are lettered row by row from the top; lying ones column by column from the bottom.
    const col = lying ? Math.floor(k / h) : k % w;
    const rowFromTop = lying ? h - 1 - (k % h) : Math.floor(k / w);
    const letter = String.fromCharCode(65 + k);
    svg(`moon_${shape}${letter}`, `${col * W} ${rowFromTop * H} ${W} ${H}`, whole);
  }
}
picture("moon_flyingBig", stone(3, 6), 3 * W, 6 * H);
picture("moon_flying", stone(2, 4), 2 * W, 4 * H);
picture("moon_flyingH", stone(6, 3), 6 * W, 3 * H);

console.log(made.join("\n"));
