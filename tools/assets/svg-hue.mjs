// Rotates the hue of every #rgb / #rrggbb colour of an SVG: node svg-hue.mjs IN.svg OUT.svg DEGREES
// Used where an emoji's own colour is too close to another fruit's on the board.
// With DEGREES "white" the red and pink colours turn a shaded white instead (their light kept as shading) and
// the other colours stay: white cherries from red ones, green stalks kept.
import { readFileSync, writeFileSync } from "node:fs";

const [input, output, degreesText] = process.argv.slice(2);
const whiten = degreesText === "white";
const degrees = whiten ? 0 : Number(degreesText);
if (!input || !output || !Number.isFinite(degrees)) {
  console.error("usage: node svg-hue.mjs IN.svg OUT.svg DEGREES|white");
  process.exit(2);
}

function rotate(hex) {
  const full = hex.length === 3 ? [...hex].map((c) => c + c).join("") : hex;
  let [r, g, b] = [0, 2, 4].map((i) => parseInt(full.slice(i, i + 2), 16) / 255);
  const max = Math.max(r, g, b), min = Math.min(r, g, b), l = (max + min) / 2;
  let h = 0, s = 0;
  if (max !== min) {
    const d = max - min;
    s = l > 0.5 ? d / (2 - max - min) : d / (max + min);
    h = max === r ? (g - b) / d + (g < b ? 6 : 0) : max === g ? (b - r) / d + 2 : (r - g) / d + 4;
    h *= 60;
  }
  h = (((h + degrees) % 360) + 360) % 360;
  let light = l;
  if (whiten && s > 0.25 && (h >= 290 || h < 30)) {
    // Dark reds become the grey of the shaded side, bright ones near white, with a trace of warmth.
    light = 0.6 + 0.4 * Math.min(1, l / 0.7);
    s = 0.12;
    h = 35;
  }
  const c = (1 - Math.abs(2 * light - 1)) * s, x = c * (1 - Math.abs(((h / 60) % 2) - 1)), m = light - c / 2;
  const [r1, g1, b1] = h < 60 ? [c, x, 0] : h < 120 ? [x, c, 0] : h < 180 ? [0, c, x] : h < 240 ? [0, x, c] : h < 300 ? [x, 0, c] : [c, 0, x];
  return [r1, g1, b1].map((v) => Math.round((v + m) * 255).toString(16).padStart(2, "0")).join("");
}

const svg = readFileSync(input, "utf8");
// Only colour attributes and style properties are touched; "#name" references to gradients stay as they are.
const colour = /((?:fill|stroke|stop-color|flood-color|lighting-color|color)\s*(?:=\s*"|:\s*))#([0-9a-fA-F]{6}|[0-9a-fA-F]{3})(?![0-9a-zA-Z-])/g;
writeFileSync(output, svg.replace(colour, (_, lead, hex) => lead + "#" + rotate(hex)));
